namespace Kessor.Chat;

/// <summary>The keypad's call button: places the story's call when the display shows its number.</summary>
/// <param name="inputFields">The dial display.</param>
/// <param name="number">Gives the expected number away in debug mode.</param>
public sealed class PhoneOutgoingCalls(Label inputFields, Label number) : Component
{
    public void StartCall()
    {
        if (OutgoingCall.Place(inputFields.Text))
            return;

        inputFields.CancelTweens();
        inputFields.Offset = Vector2.Zero;
        inputFields.MoveTo(new Vector2(16, 0), 0.3f).Eased(Ease.Shake);
    }

    protected override void OnFirstRun()
    {
        if (SessionData.Debug)
            number.Text = "Telefonnummer: " + OutgoingCall.ExpectedNumber();
    }
}
