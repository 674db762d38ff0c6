namespace Kessor.Testing;

/// <summary>
/// Writes a small story as content rows. Each node follows the one before it. It begins with an active chapter with
/// <see cref="Mia"/>, one minigame with the id 1, and the game's own variables.
/// </summary>
public sealed class StoryScript
{
    public const int Mia = 2;
    public const int Ben = 3;

    private readonly List<TableRow> rows =
    [
        new ChatType { id = Mia, name = "Mia", avatar = "mia", active = true, online = true, show_in_list = true },
        new ChatType { id = Ben, name = "Ben", avatar = "ben" },
        new Minigame { id = 1, minigame_ids = "1,2", skip = 25, starstosuccess = 5 },
    ];

    private readonly Dictionary<string, Variable> variables = [];
    private Chapter chapter = new();
    private List<int> tails = [];

    public StoryScript()
    {
        string[] zeroes =
        [
            VariableKeys.Money, VariableKeys.WaitForNode, VariableKeys.PhoneNumber, VariableKeys.Minigame, VariableKeys.MinigameNode,
            VariableKeys.CompletedEpisode,
        ];
        foreach (var key in zeroes)
            Variable(key, "0");
        Variable(VariableKeys.MaxEpisode, "9").Variable(VariableKeys.Tutorial, "none").Variable(VariableKeys.Speed, "normal");
        Chapter(Mia);
    }

    public IEnumerable<TableRow> Rows => rows.Concat(variables.Values);

    /// <summary>The id of the node added last. Nodes count from 1, and so do chapters.</summary>
    public int LastId { get; private set; }

    /// <summary>Defines a variable, or gives it another start value.</summary>
    public StoryScript Variable(string key, string? value)
    {
        variables.TryAdd(key, new Variable { id = variables.Count + 1, key = key });
        variables[key].value = value;
        return this;
    }

    public int IdOf(string variable) => variables[variable].id;

    /// <summary>Begins the next chapter; the next node is its start node.</summary>
    public StoryScript Chapter(int partner, int day = 1)
    {
        var id = chapter.id + 1;
        rows.Add(chapter = new Chapter { id = id, sort = id, name = $"Kapitel {id}", chat_type_id = partner, day = day, active = id == 1 });
        tails = [];
        return this;
    }

    /// <param name="payload">The members of a JSON object, with single quotes for double ones.</param>
    public StoryScript Node(int type, string payload = "")
    {
        rows.Add(new Node
        {
            id = ++LastId,
            chapter_id = chapter.id,
            chat_type_id = chapter.chat_type_id,
            node_type_id = type,
            start = tails.Count == 0 ? 1 : 0,
            payload = "{" + payload.Replace('\'', '"') + "}",
        });
        LinkTo(LastId);
        tails = [LastId];
        return this;
    }

    public StoryScript Say(string text) => Node(NodeTypes.PartnerText, $"'text':'{text}'");

    public StoryScript Answer(string text) => Node(NodeTypes.Answer, $"'text':'{text}'");

    /// <summary>Answers that all lead to the next node.</summary>
    public StoryScript Answers(params string[] texts) =>
        Fork([.. texts.Select(static text => (Action<StoryScript>)(it => it.Answer(text)))]);

    public StoryScript Change(string variable, string option, string value) =>
        Node(NodeTypes.VariableChange, $"'variable-data':{IdOf(variable)},'variable-option':'{option}','variable-val':'{value}'");

    /// <summary>A condition, in the order the story reads it: the value, the operator, the variable.</summary>
    public StoryScript If(string value, string option, string variable) => Node(
        NodeTypes.Condition,
        $"'Variable-data':'{variables.GetValueOrDefault(variable)?.id ?? -1}','Variable-option':'{option}','Variable-val':'{value}'");

    public StoryScript Ask(string variable) => Node(NodeTypes.FreeText, $"'variable-data':'{IdOf(variable)}'");

    /// <summary>Branches that start from the last node, and all lead to the next one.</summary>
    public StoryScript Fork(params Action<StoryScript>[] branches)
    {
        var (from, ends) = (tails, new List<int>());
        foreach (var branch in branches)
        {
            tails = from;
            branch(this);
            ends.AddRange(tails);
        }

        tails = ends;
        return this;
    }

    /// <summary>Leads to the node with that id, which need not exist, and ends this branch.</summary>
    public StoryScript GoTo(int nodeId)
    {
        LinkTo(nodeId);
        tails = [];
        return this;
    }

    private void LinkTo(int nodeId) => rows.AddRange(tails.Select(parent => new NodeRelation { parent = parent, child_id = nodeId }));
}
