namespace Kessor.UI;

/// <summary>The player's balance, for the right end of a header. It follows every change, whoever makes it.</summary>
public sealed class BalancePill : Button
{
    public BalancePill(bool opensShop = true)
    {
        var pill = Add(new Pill(Icons.Coin, Palette.Gold) { Anchors = Anchors.Center });
        (Name, Height, Radius, ShowsState, IgnoresPointer) = ("Balance", Metrics.Touch, Corners.Round, false, !opensShop);
        Components.Add([new CoinViewer(), new EachFrame(Refresh)]);
        Refresh();

        void Refresh() => pill.Label.Text = CurrentText;
    }

    /// <summary>The balance with its unit.</summary>
    public static string CurrentText => $"{StoryVariables.Cached(VariableKeys.Money)?.value ?? "0"} DC";
}
