using static Kessor.Vip.LoungeStyle;

namespace Kessor.Vip;

/// <summary>The number of a week: in a gold ring, or on a gold disc while that week is shown.</summary>
public sealed class WeekTab : Button
{
    private readonly Label number;

    public WeekTab(int week)
    {
        (Week, Name, Square, Radius, Padding) = (week, $"Tab{week}", 96, Corners.Round, 14);
        (BorderColor, BorderWidth) = (ColGold, 7);
        number = Add(Centred(IntegerText.Of(week), 40, ColGold));
        number.ShrinksToFit = true;
    }

    public int Week { get; }

    public void Mark(bool isSelected) => (Color, number.Color) = isSelected ? (ColGold, ColDark) : (ColDark, ColGold);
}
