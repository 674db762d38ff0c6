/*
 * Turns a finished story into the game's SQLite content database and returns it as bytes. Render
 * makes a temporary file, opens it and gives the connection to an instance, whose Write runs the
 * schema and fills the tables in one transaction. WritePartner and WriteChapter add the rows that
 * hang on one partner or chapter. Rows go through Insert to Execute, which runs the commands on
 * the shared connection. Render owns that connection and closes it before it reads the file.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Kessor.StoryBuilder;

/// <summary>Lays a story out in the game's tables.</summary>
internal sealed class ContentWriter(SqliteConnection connection)
{
    /// <summary>The SQLite file; the same story always gives the same bytes.</summary>
    public static byte[] Render(Manuscript story)
    {
        // GetTempFileName creates an empty file, which SQLite accepts as a new database.
        var file = Path.GetTempFileName();
        try
        {
            // Without pooling, disposing the connection really closes the file. A pooled
            // connection would keep it open, and on Windows the delete below would then fail.
            var settings = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
            using (var connection = new SqliteConnection(settings.ToString()))
            {
                connection.Open();
                new ContentWriter(connection).Write(story);
            }
            return File.ReadAllBytes(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    private void Write(Manuscript story)
    {
        Execute("PRAGMA synchronous = OFF; BEGIN");
        Execute(Embedded.Text("schema.sql"));

        foreach (var kind in Enum.GetValues<NodeKind>())
            Insert("node_types", ("id", (int)kind), ("name", kind.ToString()));
        // The partner of the first chapter opens the story, so a story needs at least one chapter
        // here.
        foreach (var partner in story.Cast.Values)
            WritePartner(partner, opensTheStory: partner == story.Chapters[0].Partner);
        foreach (var chapter in story.Chapters)
            WriteChapter(chapter, isFirst: chapter == story.Chapters[0]);
        foreach (var variable in story.Variables.All)
        {
            // LastEpisode starts at the story's last day, whatever start it was declared with; the
            // others keep their own.
            var start = variable == story.Variables.LastEpisode ? story.LastDay.ToString(CultureInfo.InvariantCulture) : variable.Start;
            Insert("variables", ("id", variable.Id), ("key", variable.Name), ("value", start));
        }
        foreach (var game in story.Minigames.Values)
        {
            Insert("minigames", ("id", game.Id), ("minigame_ids", string.Join(',', game.Levels)), ("belohnung", game.Reward),
                ("skip", game.SkipPrice), ("starstosuccess", game.Stars), ("active", game.IsUnlocked), ("current", false));
        }
        foreach (var (key, text) in story.Texts.All)
            Insert("texts", ("key", key), ("gender", "default"), ("value_de", text.De), ("value_en", text.En), ("value_pt", text.Pt));
        foreach (var file in story.Media.Prefetched)
            Insert("Backgroundloads", ("id", StableId.Of(file.Name)), ("filename", file.Name), ("day", $"{file.Day}"));

        Execute("COMMIT");
    }

    private void WritePartner(Partner partner, bool opensTheStory)
    {
        // Members with the ids 2 and 5 give "2,5"; a partner without members gets an empty text
        // and is no group chat.
        Insert("chat_types", ("id", partner.Id), ("name", partner.Name), ("name_intern", partner.Key), ("description", partner.Description),
            ("avatar", partner.Avatar), ("color", partner.Color), ("active", opensTheStory), ("online", opensTheStory),
            ("show_in_list", opensTheStory || partner.IsListed), ("is_groupchat", partner.Members.Count > 0),
            ("groupmembers", string.Join(',', partner.Members.Select(member => member.Id))));

        foreach (var (index, link) in partner.Links.Index())
            Insert("links", ("chat_type_id", partner.Id), ("sort", index + 1), ("linkText", link.Text), ("link", link.Address));
        foreach (var (picture, preview) in partner.Gallery)
            Insert("galleries", ("chat_type_id", partner.Id), ("filename", picture), ("filename_preview", preview));
    }

    private void WriteChapter(Chapter chapter, bool isFirst)
    {
        Insert("chapters", ("id", chapter.Id), ("sort", chapter.Id), ("name", chapter.Title), ("code", chapter.Code), ("day", chapter.Day),
            ("chat_type_id", chapter.Partner.Id), ("active", isFirst));

        foreach (var node in chapter.Nodes)
        {
            // A sort of 0 lets the save number the nodes in the order they are played.
            Insert("nodes", ("id", node.Id), ("chapter_id", chapter.Id), ("node_type_id", (int)node.Kind), ("chat_type_id", node.Sender.Id),
                ("start", node == chapter.Nodes[0]), ("sort", 0), ("payload", node.Payload.ToJsonString(Json.Compact)));
            // One row for each edge: three children give three rows, and a node without children
            // gives none.
            foreach (var child in node.Children)
                Insert("node_relations", ("parent", node.Id), ("child_id", child.Id));
        }
    }

    private void Insert(string table, params (string Column, object? Value)[] row)
    {
        // A cell named sort becomes the column "sort" and the parameter $sort. Table and column
        // names go into the SQL as text, so they must be fixed names that also work as parameter
        // names; only the values are bound.
        var columns = string.Join(", ", row.Select(cell => $"\"{cell.Column}\""));
        var values = string.Join(", ", row.Select(cell => $"${cell.Column}"));
        Execute($"INSERT INTO \"{table}\" ({columns}) VALUES ({values})", row);
    }

    private void Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        // One call may hold several statements, as the schema does. A null value is bound as
        // DBNull, because the library refuses a parameter whose value is null.
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue($"${name}", value ?? DBNull.Value);
        command.ExecuteNonQuery();
    }
}
