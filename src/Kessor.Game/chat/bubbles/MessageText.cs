using System.Globalization;
using System.Text;

namespace Kessor.Chat;

/// <summary>The words that a node shows. An author's mistake stays visible, as "ERR" or as the raw payload.</summary>
public static class MessageText
{
    /// <summary>The font size of a text that is one emoji and nothing else.</summary>
    public const float SingleEmojiSize = 50;

    private const int BigEmojiSize = 66;

    /// <summary>Whether the node is a medium or a card, which needs no words.</summary>
    public static bool IsOptionalFor(Node node) => node.node_type_id
        is NodeTypes.Picture or NodeTypes.Video or NodeTypes.Voice or NodeTypes.Sticker or NodeTypes.Contact or NodeTypes.WebPage;

    /// <param name="namedSender">The member of a group whose name stands over the text.</param>
    public static string ForBubble(Node node, ChatType? namedSender)
    {
        var text = Words(node);
        if (node.ReadPayload().IsYes("bigemoji"))
            text = $"<size={BigEmojiSize}>{text}</size>";
        if (SessionData.Debug)
            text += $"({node.id})";
        if (namedSender is null)
            return text;

        var name = LocalizedText.Translate(namedSender.name);
        name = RichText.ParseColor(namedSender.color ?? "") is null ? name : $"<color={namedSender.color}>{name}</color>";
        return text.Length > 0 ? $"{name}\n{text}" : name ?? "";
    }

    public static string ForAnswer(Node node) => node.ReadPayload().Localized("text") switch
    {
        "" => IsOptionalFor(node) ? "" : $"{node.id}{node.payload}",
        var text => Placeholders.Fill(text, UnknownVariable.Keep),
    };

    public static bool IsSingleEmoji(string text) =>
        text.Trim() is { Length: > 0 } trimmed && StringInfo.GetNextTextElementLength(trimmed) == trimmed.Length
            && IsEmojiTextElement(trimmed);

    public static bool IsEmojiTextElement(string element) =>
        element.Length > 0
        && Rune.TryGetRuneAt(element, 0, out var first)
        && first.Value is >= 0x2600 and <= 0x27BF or >= 0x1F300 and <= 0x1FAFF;

    private static string Words(Node node)
    {
        if (NodePayloadHelper.ParsePayload(node.payload) is not { } payload)
            return string.IsNullOrEmpty(node.payload) ? "" : Placeholders.ErrorMark;

        var hasText = payload.Text("text").Length > 0;
        if (node.node_type_id != NodeTypes.FreeText)
            return hasText ? Placeholders.Fill(payload.Localized("text"), UnknownVariable.MarkError) : IsOptionalFor(node) ? "" : node.payload!;

        if (StoryVariables.FindById(GenerelHelper.RemoveQuotesAndNewlines(payload["variable-data"])) is not { } variable)
            return node.payload + Placeholders.ErrorMark;

        return $" {variable.value}";
    }
}
