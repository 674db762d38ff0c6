/*
 * Lists the kinds that VipManifest.KindOf reads from a type text.
 */
namespace Kessor.Vip;

public enum VipItemKind
{
    Other,
    Video,
    Image,
    Audio,
    WebView,
}
