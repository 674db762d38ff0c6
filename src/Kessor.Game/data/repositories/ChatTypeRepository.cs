namespace Kessor.Domain.Repository;

/// <summary>The chat partners of one file, unmerged and writable, on a connection of its own. For developer tools.</summary>
public sealed class ChatTypeRepository : IDisposable
{
    private const string CreateTable = """
        CREATE TABLE IF NOT EXISTS chat_types (
            id INTEGER PRIMARY KEY AUTOINCREMENT, created_at TEXT, updated_at TEXT, name VARCHAR(255), is_groupchat INTEGER,
            active INTEGER, online INTEGER, color VARCHAR(50), name_intern VARCHAR(255), description VARCHAR(500), note VARCHAR(500),
            avatar VARCHAR(255), relation INTEGER, securechat INTEGER, show_in_list INTEGER, groupmembers TEXT, chatmodus INTEGER)
        """;

    private readonly Database connection;

    public ChatTypeRepository(string databaseFileName)
    {
        connection = Database.OpenReadWrite(DatabaseHelper.GetOrCreateMainDbPath(databaseFileName), create: true);
        connection.RunScript(CreateTable);
    }

    public List<ChatType> GetAllChatTypes() => connection.All<ChatType>();

    public ChatType? GetChatTypeById(int id) => connection.Find<ChatType>(id);

    /// <summary>Inserts a partner whose id is 0, and updates any other if it exists.</summary>
    public void SaveChatType(ChatType ct)
    {
        if (ct.id == 0 || GetChatTypeById(ct.id) is not null)
            connection.Save(ct);
    }

    public void DeleteChatType(int id) => connection.Delete<ChatType>(id);

    public void Dispose() => connection.Dispose();
}
