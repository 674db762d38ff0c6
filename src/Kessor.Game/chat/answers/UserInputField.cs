namespace Kessor.Chat;

/// <summary>Where the player types an answer. Its object stays active so that the story can find it.</summary>
public sealed class UserInputField(SceneObject row, InputField inputFields) : Component, IFreeTextField
{
    private const int LongestAnswer = 200;

    private Node? currentNode;

    public bool IsAsking => currentNode is not null;

    public static SceneObject Build()
    {
        var input = new TextField("Nachricht schreiben …") { Name = "FreeText", Grow = 1, MaxLength = LongestAnswer };
        var send = new RoundButton(MaterialIconKind.Send, Palette.Accent) { Name = "Send", Icon = { Square = 40 } };
        var row = new Row { Spacing = 16, Children = { input, send } };
        var field = new UserInputField(row, input);
        input.OnSubmit = send.OnClick = field.Submit;
        return new SceneObject { Name = StageNames.FreeTextField, Children = { row }, Components = { field } };
    }

    /// <summary>Ignores a node that is not a free-text node.</summary>
    public void Show(Node node)
    {
        if (node.node_type_id == NodeTypes.FreeText)
            Ask(node);
    }

    public void Hide() => Ask(null);

    /// <summary>Does nothing for a blank text, or when the story no longer waits for this answer.</summary>
    public void Submit()
    {
        // The answers offered beside it go, as they do when one of them is tapped.
        if (currentNode is not null && FreeTextAnswer.Submit(currentNode.id, inputFields.Text))
            DecisionContainer.InstanceOrNull?.NoNodesAvaiable();
    }

    protected override void OnFirstRun() => Ask(FreeTextAnswer.Pending());

    private void Ask(Node? node) => (currentNode, inputFields.Text, row.Active) = (node, "", node is not null);
}
