using Kessor.Chat;

namespace Kessor.Testing;

/// <summary>What a player sees and does in a chat, by taps.</summary>
public static class ChatSteps
{
    extension(HeadlessHost game)
    {
        /// <summary>The bubbles of the open chat, oldest first.</summary>
        public IReadOnlyList<ChatMessage> Bubbles =>
            [.. game.Find("Transcript").Children.Select(static it => it.Get<ChatMessage>()).OfType<ChatMessage>()];

        /// <summary>The text of each bubble, oldest first; empty for one without words.</summary>
        public IReadOnlyList<string> Transcript => [.. game.Bubbles.Select(static it => it.Text)];

        /// <summary>The answers on offer, whether their panel is open or not.</summary>
        public IReadOnlyList<DecisionItem> Answers =>
            game.Scene == SceneNames.Chat
                ? [.. game.Find("Answers").SelfAndDescendants().Select(static it => it.Get<DecisionItem>()).OfType<DecisionItem>()]
                : [];

        /// <summary>From the home screen or the chat list, opens the chat in which the story plays.</summary>
        public void OpenActiveChat()
        {
            if (game.Scene == SceneNames.Homescreen)
                game.OpenApp("Chats");
            game.Tap(game.Find("Badge"));
            game.WaitForScene(SceneNames.Chat);
        }

        public void WaitForMessage(string partOfText) =>
            game.StepUntil(
                () => game.Transcript.Any(text => text.Contains(partOfText, StringComparison.Ordinal)),
                what: $"a bubble says '{partOfText}'");

        /// <summary>Waits until the story needs the player, or has ended, and the last bubble stands.</summary>
        public void WaitForTurn()
        {
            game.StepUntil(static () => NodeController.Instance.IsIdle, 600);
            game.Advance(0.7);
        }

        /// <summary>Waits for answers, opens their panel and taps one.</summary>
        public void Answer(int index = 0)
        {
            game.StepUntil(() => game.Answers.Count > 0, 600);
            game.Tap("Toggler");
            game.Advance(0.5);
            game.Tap(game.Answers[index].Owner);
        }

        public void TypeAnswer(string text)
        {
            game.StepUntil(() => game.CanTap("FreeText"), 600);
            game.Tap("FreeText");
            game.Type(text);
            game.Press(Key.Enter);
        }
    }
}
