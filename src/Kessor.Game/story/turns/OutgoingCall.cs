namespace Kessor.Story;

/// <summary>The call that the story asks the player to place from the keypad.</summary>
public static class OutgoingCall
{
    /// <summary>The call's node; null when no call is asked for, also from the moment it is placed.</summary>
    public static Node? Pending() => StoryPauses.NodeIn(VariableKeys.PhoneNumber);

    /// <summary>What the player has to dial; empty without a pending call.</summary>
    public static string ExpectedNumber() => Pending()?.ReadPayload().Text("phonenumber") ?? "";

    /// <summary>Opens the call screen if exactly that number is expected. The story goes on when the call ends.</summary>
    /// <returns>Whether the call was placed.</returns>
    public static bool Place(string dialled)
    {
        if (Pending() is not { } node)
            return false;

        if (dialled != ExpectedNumber())
        {
            Log.Info("falsch");
            return false;
        }

        return Stage.CallScreen is { } screen && StoryTransaction.Commit(() =>
        {
            StoryVariables.Set(VariableKeys.PhoneNumber, StoryVariables.Nothing);
            StoryTransaction.AfterCommit(() => screen.Show(node, autostart: true, () => Finish(node)));
        });
    }

    private static void Finish(Node node)
    {
        StoryPauses.ResumeOffScreen(node.id);
        Log.Debug("Call beendet!");
    }
}
