/*
 * Makes broken input, with its choices drawn from the one Random it is given, so that the same
 * dice repeat the same damage. Number, Text and Name make loose values, Value turns them into
 * JSON, Member plants one in a JSON text and Bytes damages raw data. They lean on one another:
 * Member sometimes hands its whole text to Bytes, Bytes may return a Text, and a Text may be a
 * Name. What is passed in stays unchanged.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kessor.Testing.Trials;

/// <summary>Spoils texts, JSON and bytes.</summary>
/// <param name="bait">The full path, without its extension, of files that hostile names try to reach.</param>
internal sealed class Mutator(Random random, string bait)
{
    /// <summary>
    /// Marks the spot in the tree where raw text goes in after writing, so that values such as
    /// 1e999 arrive letter for letter. It must hold no character that the serializer escapes, or
    /// the search for it finds nothing.
    /// </summary>
    private const string Placeholder = "$hostile$";

    /// <summary>
    /// These go unquoted into both JSON and SQL, so an entry has to be a valid number in both.
    /// </summary>
    private static readonly string[] Numbers =
    [
        "0", "-1", "1", "2", "7", "0.5", "-0.0", "2147483647", "-2147483648", "2147483648", "9223372036854775807", "1e308", "-1e308",
        "1e999",
    ];

    private static readonly string[] Words =
    [
        "", " ", "\n", "\0", "a\0b", "ja", "nein", "null", "NaN", "Infinity", "ausgehend", "=", ">", "<", ",", "1,,x,-3, 2147483647",
        "#", "#GG", "waiting", "done", "{", "}}{{", "{0} {1}", "%username%", "${sys_money}${}${a", "%s%n", "'; DROP TABLE nodes; --",
        "\"", "\\", "\u202Eשלום\u200D", "\uFFFF", "👩‍👩‍👧‍👦🏳️‍🌈\uFE0F", "<", "<b><i><u>",
        "</b></color></size>", "<size=0>a</size>", "<size=-500>a</size>", "<size=1e39%>WWWWWWWW</size>", "<size=NaN>a</size>",
        "<size=\" \">a</size>", "<color=#>a</color>", "<b>😀<i></b>\u200D</i>", "<br><br>",
    ];

    private static readonly string[] Syllables = ["W", "ab ", "\n", "😀", "\u0301", "<b>a", "<size=200>a</size> ", "${username}", "1,", "9"];

    private static readonly string[] Addresses =
    [
        "http://", "http://[::1", "http://127.0.0.1:99999/", StubServer.DeadAddress + "/a.mp4", "//", "/", "/%",
        "/kessor/../../a?week=%zz#", "javascript:alert(1)", "data:text/html,a", "about:blank", "file:", "-i", "pipe:0", "C:\\a.png",
        "NUL", ".", "..", "a/", "a.png.download",
    ];

    /// <summary>
    /// Complete JSON texts, put in as they stand. The last two escape one half of a surrogate pair
    /// without the other.
    /// </summary>
    private static readonly string[] Json = ["null", "true", "[]", "{}", "[null]", "[[1],{\"a\":null}]", "\"\\ud800\"", "\"a\\udc00\""];

    private static ReadOnlySpan<byte> JpegFrameHeader => [0xFF, 0xC0];

    public string Number() => random.Pick(Numbers);

    /// <summary>
    /// Half of the rolls give a single word; the last one repeats a syllable up to 20,000 times.
    /// </summary>
    public string Text() => random.Next(10) switch
    {
        < 5 => random.Pick(Words),
        < 7 => Number(),
        < 8 => Name(),
        < 9 => random.Pick(Words) + random.Pick(Words) + random.Pick(Words),
        _ => string.Concat(Enumerable.Repeat(random.Pick(Syllables), random.Pick(300, 20_000))),
    };

    /// <summary>A file name or an address.</summary>
    public string Name()
    {
        var extension = random.Pick("", ".png", ".mp3", ".mp4", ".webm", ".html");
        // Sixteen steps reach the root from any folder up to that depth, and further ones stay
        // there, so the bait's full path can follow.
        var upwards = string.Concat(Enumerable.Repeat(random.Pick("../", "../", "..\\", "%2e%2e/", "..%2f"), 16));
        return random.Next(9) switch
        {
            0 => bait + extension,
            1 => random.Pick("file://", "file:", "concat:", "view-source:file://") + bait + extension,
            2 => upwards + bait.TrimStart('/') + extension,
            3 => random.Pick("../", "../../", "a/../../../") + random.Pick(Path.GetFileName(bait), "new") + extension,
            4 => "../" + random.Pick(DatabaseHelper.SaveFileName, DatabaseHelper.ContentFileName),
            5 => new string(random.Pick('a', 'ü', '/'), random.Pick(250, 70_000)) + extension,
            6 => random.Pick(Words) + extension,
            _ => random.Pick(Addresses),
        };
    }

    /// <summary>Takes one member out of a JSON text, or gives it another value; now and then it spoils the syntax instead.</summary>
    public string Member(string json)
    {
        // The text must be valid JSON, or this throws.
        var root = JsonNode.Parse(json)!;
        // An empty object or array and a bare value have no members, so they are replaced or
        // damaged as a whole. One in ten of the others is too.
        if (Descendants(root).ToList() is not [_, ..] members || random.OneIn(10))
            return random.OneIn(3) ? Value() : Encoding.UTF8.GetString(Bytes(Encoding.UTF8.GetBytes(json)));

        // The trial plays in German, so a spoiled translation would go unread.
        var member = random.Pick(members.FindAll(static it => it.GetPath()[^3..] is not ("_en" or "_pt")));
        // Guesses from the old value whether a file name is wanted: "clip.mp4" counts, "Hello
        // there" does not. It has to be read before the member is replaced.
        var isName = member.ToString() is var old && Path.HasExtension(old) && !old.Contains(' ');
        if (member.Parent is JsonObject parent && random.OneIn(8))
            parent.Remove(member.GetPropertyName());
        else
            member.ReplaceWith(Placeholder);
        // A file name mostly gets another name, so that the damage reaches the code that handles
        // files. After a removal there is no placeholder, and the text goes out without the
        // member.
        return root.ToJsonString().Replace($"\"{Placeholder}\"", isName && !random.OneIn(4) ? JsonSerializer.Serialize(Name()) : Value());
    }

    /// <summary>Any JSON value.</summary>
    public string Value() => random.Next(12) switch
    {
        < 2 => random.Pick(Json),
        < 4 => Number(),
        4 => new string('[', 200) + new string(']', 200),
        _ => JsonSerializer.Serialize(Text()),
    };

    /// <summary>
    /// Works on a copy, as callers use the sound bytes again. The result may be shorter, longer or
    /// empty.
    /// </summary>
    public byte[] Bytes(byte[] sound)
    {
        var bytes = sound.ToArray();
        // Place needs more than four bytes, so short input is always swapped for a text.
        switch (bytes.Length < 8 ? 0 : random.Next(8))
        {
            case 0:
                return Encoding.UTF8.GetBytes(random.Pick("", "<html>Log in first</html>", $"#EXTM3U\n#EXTINF:1,\nfile://{bait}.mp4\n", Text()));
            case 1:
                // Cuts the end off, possibly down to nothing.
                return bytes[..random.Next(bytes.Length)];
            case 2:
                // The two places are drawn apart: 10 and then 4 repeats bytes 4 to 9, while 4 and
                // then 10 drops them.
                return [.. bytes[..Place(bytes)], .. bytes[Place(bytes)..]];
            case 3:
                // Turns everything from one place to the end into noise.
                random.NextBytes(bytes.AsSpan(Place(bytes)));
                break;
            // In a JPEG frame header the height stands at offset 5 and the width at 7, both
            // big-endian. Without such a header the roll falls to the next case.
            case 4 when bytes is [0xFF, 0xD8, ..] && bytes.AsSpan().IndexOf(JpegFrameHeader) is > 0 and var header:
                foreach (var side in new[] { 5, 7 })
                    BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(header + side), random.Pick<ushort>(0, 1, 9_000, 65_000));
                break;
            case 4 or 5:
                // Overwrites four bytes, as a size or count might be stored; Place keeps that much
                // room before the end.
                BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(Place(bytes)), random.Pick(0, -1, int.MaxValue, 0x7FFF7FFF, 60_000));
                break;
            default:
                // Flips single bits, and may hit the same one twice, which restores it.
                for (var flips = random.Pick(1, 4, 40); flips > 0; flips--)
                    bytes[Place(bytes)] ^= (byte)(1 << random.Next(8));
                break;
        }

        return bytes;
    }

    private static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        // A JSON null is a null reference here, which OfType drops, so Member never picks one.
        // Parents come before their children, and the root is left out.
        var children = node is JsonObject members ? members.Select(static it => it.Value) : node as JsonArray ?? [];
        return children.OfType<JsonNode>().SelectMany(static child => Descendants(child).Prepend(child));
    }

    // Mostly near the start, where the sizes and the tables of a format are.
    private int Place(byte[] bytes) => random.Next(Math.Min(bytes.Length - 4, random.Pick(32, 200, 2_000, int.MaxValue)));
}
