/*
 * Keeps the panel in step with the story through three events of NodeController and
 * ChapterController. Loaded nodes become DecisionItem buttons, and a tap on one comes back through
 * Choose, which raises the selection for the story. The free-text field is driven from here too,
 * but stands outside the panel. The look of the toggle is not set by the events: OnLateUpdate
 * derives it from the items and the field.
 */
namespace Kessor.Chat;

/// <summary>Offers the answers that the story waits for, and takes the story up again when the chat opens.</summary>
/// <remarks>New answers do not open the panel: the toggle lights up and pulses instead.</remarks>
public sealed class DecisionContainer(
    AnswerPanel panel,
    SceneObject toggler,
    SceneObject togglerImage,
    SceneObject prompt,
    UserInputField freeText) : Singleton<DecisionContainer>
{
    public bool HasDecisionItems() => panel.Items.Children.Count > 0;

    /// <summary>
    /// A group of another chat returns before anything is cleared, so the answers on offer here
    /// stay. An empty group does clear them and closes the panel.
    /// </summary>
    public void OnNextNodesLoaded(List<Node>? childNodes)
    {
        var group = AnswerGroups.FilterDecisionNodesToSingleParentGroup(childNodes);
        if (group is [var first, ..] && !Chats.BelongsToCurrentChat(first))
            return;

        ClearSpawnedDecisionItems();
        // A typed answer may stand anywhere among the others.
        if (group.Find(static it => it.node_type_id == NodeTypes.FreeText) is { } question)
            freeText.Show(question);

        Log.Debug($"[NodeFlowDebugger] onNextNodesLoaded => {group.Count} neue waiting-ChildNodes:");
        foreach (var node in group)
        {
            panel.Items.Add(DecisionItem.Build(node));
            Log.Debug($"   -> Instanziert DecisionItem für Node {node.id}");
        }

        if (group.Count == 0)
        {
            HideContainer();
            return;
        }

        TweenHelper.Instance.ScalePulseLoop(togglerImage, 0.9f, 0.2f, 3);
        // Opening an open panel again slides it to the height of the new answers.
        if (panel.IsOpen)
            ShowContainer();
    }

    public void OnNodeSelected(int nodeId) => HideContainer();

    public void NoNodesAvaiable()
    {
        HideContainer();
        ClearSpawnedDecisionItems();
    }

    public void ToggleContainer()
    {
        if (panel.IsOpen)
            HideContainer();
        else
            ShowContainer();
    }

    public void ShowContainer()
    {
        if (HasDecisionItems())
            panel.Open();
    }

    public void HideContainer() => panel.Close();

    public void ClearSpawnedDecisionItems()
    {
        panel.Items.DestroyChildren();
        TweenHelper.Instance.StopScalePulseLoop(togglerImage);
    }

    /// <summary>Hands the player's choice to the story.</summary>
    public void Choose(Node answer)
    {
        // Cleared before the event is raised, so that answers which a listener loads during the
        // raise are not wiped afterwards.
        NoNodesAvaiable();
        freeText.Hide();
        NodeController.Instance.SetLastMsgTimeNow();
        NodeController.Instance.onSelectedNodeMessages.Raise(answer.id);
    }

    /// <inheritdoc cref="NodeFlowDebugger.DebugFakeChoice"/>
    public void DebugFakeChoice(int childId) => NodeFlowDebugger.DebugFakeChoice(childId);

    public void PrintWaitingNodes() => NodeFlowDebugger.PrintWaitingNodes();

    protected override void OnCreated()
    {
        Listen(NodeController.Instance.onNextNodesLoaded, OnNextNodesLoaded);
        Listen(NodeController.Instance.onSelectedNodeMessages, OnNodeSelected);
        Listen(ChapterController.Instance.onStartingNextChapter, NoNodesAvaiable);
    }

    protected override void OnFirstRun()
    {
        // Relies on the listeners from OnCreated, which receive what the story offers as it
        // resumes. The toggle is then set at once to match.
        NodeController.Instance.ResumeInOpenChat();
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        toggler.Interactable = prompt.Active = HasDecisionItems();
        // With no answers in the panel, the toggle gives way to a text field that is asking;
        // otherwise it stays, disabled and without its prompt.
        toggler.Active = HasDecisionItems() || !freeText.IsAsking;
        toggler.Margin = new Insets(Top: freeText.IsAsking ? 16 : 0);
    }
}
