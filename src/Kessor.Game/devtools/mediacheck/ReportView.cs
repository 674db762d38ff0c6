namespace Kessor.DevTools;

/// <summary>A scrolling list of texts in which an entry costs the same however many came before: only those in view are labels.</summary>
public sealed class ReportView : ScrollView
{
    // What the narrowest window leaves. With a fixed width, an entry never has to be measured again.
    private const float TextWidth = 680;
    private const float Gap = 24;

    private readonly List<string> entries = [];
    private readonly List<float> tops = [];
    private readonly Dictionary<int, Label> inView = [];
    private readonly Label placeholder;

    public ReportView(string placeholderText)
        : base(new SceneObject { Height = 0 })
    {
        (Color, Padding) = (Color.Black.WithAlpha(0.35f), 10);
        placeholder = Content.Add(Entry(placeholderText));
        Components.Add(new EachFrame(ShowWhatIsInView));
    }

    /// <summary>What the list says while it has no entry.</summary>
    public string Placeholder
    {
        get => placeholder.Text;
        set => placeholder.Text = value;
    }

    public void Append(string text)
    {
        var top = Content.Height ?? 0;
        entries.Add(text);
        tops.Add(top);
        (Content.Height, placeholder.Active) = (top + Entry(text).Measure().Y + Gap, false);

        // The frame's own update has passed already, and the entry may belong in view now.
        ShowWhatIsInView();
    }

    public void Clear()
    {
        entries.Clear();
        tops.Clear();
        ShowWhatIsInView();
        (Content.Height, placeholder.Active) = (0, true);
    }

    private static Label Entry(string text) =>
        new(text) { Anchors = Anchors.TopLeft, Width = TextWidth, FontSize = 20, IsRichText = false };

    private void ShowWhatIsInView()
    {
        var (first, last) = (Math.Max(0, EntryAt(Position.Y - Size.Y)), EntryAt(Position.Y + 2 * Size.Y));
        foreach (var (index, label) in inView)
        {
            if (index >= first && index <= last)
                continue;

            inView.Remove(index);
            label.Destroy();
        }

        for (var index = first; index <= last; index++)
        {
            if (!inView.ContainsKey(index))
                (inView[index] = Content.Add(Entry(entries[index]))).Margin = new Insets(Top: tops[index]);
        }
    }

    private int EntryAt(float y) => tops.BinarySearch(y) is var found && found >= 0 ? found : ~found - 1;
}
