using System.Reflection;

namespace Kessor.Engine;

/// <summary>Names this build. <paramref name="BuildId"/> is the source revision, or empty when that is unknown.</summary>
public sealed record AppInfo(string ProductName, string Version, string BuildId, string EngineVersion)
{
    public static AppInfo OfThisBuild()
    {
        var assembly = typeof(AppInfo).Assembly;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion.Split('+');
        var product = assembly.GetCustomAttribute<AssemblyProductAttribute>()!.Product;

        // The simple name stands before the first comma; asking for the name as an object takes milliseconds at start.
        var name = assembly.FullName!.Split(',')[0];
        return new AppInfo(product, version[0], version.ElementAtOrDefault(1) ?? "", $"{name} {version[0]}");
    }
}
