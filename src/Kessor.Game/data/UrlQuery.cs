namespace Kessor.Domain;

internal static class UrlQuery
{
    /// <summary>The address with these pairs, escaped, after any query that it has already.</summary>
    public static string Append(string address, params IEnumerable<(string Name, string Value)> pairs) =>
        address + (address.Contains('?') ? '&' : '?')
        + string.Join('&', pairs.Select(static it => $"{Uri.EscapeDataString(it.Name)}={Uri.EscapeDataString(it.Value)}"));
}
