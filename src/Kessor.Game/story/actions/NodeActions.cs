/*
 * Turns a node that goes out by itself into changes of the save: variables, partner profiles,
 * gallery entries, edits of earlier messages and pauses. Store picks the work by node type and
 * mostly raises signals of the controllers that own the data. Where the story must wait, it writes
 * the node's id into a story variable, which later steps check before they run.
 */
namespace Kessor.Story;

/// <summary>The stored side of what an automatic node does. It is written in the commit that makes the node wait.</summary>
internal static class NodeActions
{
    /// <summary>Whether the node is sent only when the player has done something about it.</summary>
    public static bool HoldsStory(Node node) => Stage.AwaitsPlayer(node) || node.node_type_id is NodeTypes.FreeText or NodeTypes.Minigame;

    /// <summary>
    /// A type without a case here stores nothing.
    /// </summary>
    public static void Store(Node node, NodePayload payload)
    {
        Log.Debug($"======{node.node_type_id}======");
        switch (node.node_type_id)
        {
            case NodeTypes.VariableChange:
                VariableController.Instance.onChangeValue
                    .Raise(payload["variable-data"], payload["variable-val"], payload["variable-option"]);
                break;
            case NodeTypes.ProfileChange:
                ChangeProfile(node.chat_type_id, payload);
                break;
            case NodeTypes.Picture or NodeTypes.Video:
                var kind = node.node_type_id == NodeTypes.Picture ? MediaController.Image : MediaController.Video;
                Record(node, payload["filename"], payload["filename_preview"], kind);
                // ResolveForNode starts the next step only for the node whose id stands in this
                // variable.
                if (payload.IsYes("user_must_click"))
                    Pause(VariableKeys.WaitForNode, node);
                break;
            case NodeTypes.Call:
                StoreCall(node, payload);
                break;
            case NodeTypes.Voice:
                Record(node, payload["audio"], "", MediaController.Audio);
                break;
            case NodeTypes.FreeText:
                // Shares the variable with pictures and videos, but ResolveForNode refuses this
                // type, so viewing cannot skip the answer.
                Pause(VariableKeys.WaitForNode, node);
                break;
            case NodeTypes.EditMessage:
                // The payload is also the source of the new texts; its "nodeid" names the earlier
                // message to rewrite.
                NodeController.Instance.ChangeNodeTextFromPayload(payload.Integer("nodeid"), payload);
                break;
            case NodeTypes.DeleteMessage:
                NodeController.Instance.onDeleteNode.Raise(payload.Integer("nodeid"), payload.IsYes("completedelete"));
                break;
            // Without a money variable the guard fails and nothing is booked. With "add" at 50,
            // the text "50" is added to that variable.
            case NodeTypes.Tip when NodeController.sysMoney is { } money:
                var amount = IntegerText.Of(payload.Integer("add"));
                VariableController.Instance.onChangeValue.Raise(IntegerText.Of(money.id), amount, VariableController.Add);
                break;
            case NodeTypes.Tutorial:
                TutorialController.Instance.StartTutorial(payload["tutorial"]);
                break;
            case NodeTypes.Minigame:
                NodeController.Instance.Minigames.StartMinigame.Raise(payload["minigameid"], node.id);
                break;
            case NodeTypes.EpisodeMarker:
                // Once this value equals the maximum episode, StepGate shows the end screen
                // instead of running a step.
                Episodes.Complete(payload.Text("episode"));
                break;
        }
    }

    private static void ChangeProfile(int partnerId, NodePayload payload)
    {
        var partners = ChatTypeController.Instance;
        Change(partners.onChangeAvatar, payload["avatar"]);
        Change(partners.onChangeName, payload["name"]);
        Change(partners.onChangeDescription, payload["description"]);
        // Raised for every profile node, whereas a blank avatar, name or description keeps the
        // stored one.
        partners.onChangeOnline.Raise(partnerId, payload.IsYes("online"));

        void Change(StoredSignal<int, string> signal, string? value)
        {
            if (!string.IsNullOrWhiteSpace(value))
                signal.Raise(partnerId, value);
        }
    }

    private static void StoreCall(Node node, NodePayload payload)
    {
        // Kept apart from WaitForNode, so ResolveForNode does not lift this pause.
        if (node.IsOutgoingCall)
            Pause(VariableKeys.PhoneNumber, node);

        var recording = payload.Text("calleraudio");
        // The match may stand anywhere in the name and ignores case: "a.MP4" is video, while
        // "a.mp3" or an empty name is audio.
        var kind = recording.Contains(".mp4", StringComparison.OrdinalIgnoreCase) ? MediaController.Video : MediaController.Audio;
        Record(node, recording, payload["filename_preview"], kind);
    }

    private static void Record(Node node, string? filename, string? preview, string kind) =>
        MediaController.Instance.addMedia.Raise(node.id, filename, preview, kind, false);

    /// <summary>
    /// Each key holds one node id as text, so a later pause under the same key replaces the earlier
    /// one.
    /// </summary>
    private static void Pause(string key, Node node) => StoryVariables.Set(key, IntegerText.Of(node.id));
}
