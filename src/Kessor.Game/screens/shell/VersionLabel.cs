namespace Kessor.Screens;

/// <summary>Writes the game's version and the VIP week into its object's label, which it adds if there is none.</summary>
public sealed class VersionLabel : Component
{
    protected override void OnFirstRun()
    {
        var label = Owner.Get<Label>() ?? Owner.Add(new Label());
        label.Text = $"{Run.Device.App.Version} (V{Math.Max(1, VipWeekHelper.GetCurrentWeek())})";
        (label.FontSize, label.TextAlign, label.MaxLines, label.IgnoresPointer) = (20, Align.Center, 1, true);
        label.Color = new Color(0.35f, 0.35f, 0.35f);
    }
}
