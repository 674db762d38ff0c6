/*
 * Runs the hub's carousel: it reads which minigames are open, remembers the displayed one and
 * writes its tiles, figures and buttons into the view. Arrows, swipes and ids are turned into an
 * index, and ShowIfAny drops -1, which stands for no such page. ShowMinigameAtIndex does the
 * drawing, and Refresh calls it after rebuilding the list. Until Refresh has run the list is empty
 * and the arrows lead nowhere; OnFirstRun sees to the first one.
 */
namespace Kessor.Minigames;

/// <summary>The hub: a carousel of the minigame that the story waits for, then of all the other unlocked ones.</summary>
/// <remarks>This file holds the carousel; completing and its rewards have a file of their own.</remarks>
public sealed partial class MinigameList(HubView view) : Component, IDragHandler
{
    private const string TutorialKey = "minigame";

    private List<Minigame> availableMinigames = [];
    private int displayedIndex = -1;
    private Minigame? storyMinigame;

    public bool wrapAround { get; init; }

    public bool enableSwipe { get; init; } = true;

    /// <summary>How far a drag has to go sideways to turn the page, in units.</summary>
    public float swipeThreshold { get; init; } = 80;

    public bool removeDuplicateIds { get; init; } = true;

    /// <summary>
    /// AllStars when left unset, as that is the enum's first value.
    /// </summary>
    public ProgressSliderMode progressSliderMode { get; init; }

    /// <summary>The one that is shown.</summary>
    public Minigame? ActiveMinigame => availableMinigames.ElementAtOrDefault(displayedIndex);

    public IReadOnlyList<Minigame> AvailableMinigames => availableMinigames;

    private bool ShowsStoryMinigame => storyMinigame is not null && ActiveMinigame?.id == storyMinigame.id;

    /// <summary>Reads the carousel anew and shows its first entry.</summary>
    public void Refresh()
    {
        var minigames = RepositoryManager.Instance.minigameRepo;
        storyMinigame = IntegerText.Parse(StoryVariables.Find(VariableKeys.Minigame)?.value) is > 0 and var id
            ? minigames.FindByMerged("id", id).FirstOrDefault()
            : null;
        // The story's row goes in front, and DistinctBy keeps the first of equal ids, so it holds
        // index 0 even when it is also active. With 7 for the story and 3, 7 and 9 active, the
        // order is 7, 3, 9.
        Minigame?[] rows = [storyMinigame, .. minigames.FindByMerged("active", true).OrderBy(static row => row.id)];
        availableMinigames = [.. rows.OfType<Minigame>().DistinctBy(static row => row.id)];
        // Forgetting the index makes index 0 count as a change in ShowMinigameAtIndex, so that
        // completion can be offered again after a refresh.
        displayedIndex = -1;
        ShowMinigameAtIndex(availableMinigames.Count > 0 ? 0 : -1);
    }

    public void ShowNextMinigame() => ShowIfAny(IndexBeside(1));

    public void ShowPreviousMinigame() => ShowIfAny(IndexBeside(-1));

    public void ShowMinigameById(string? id) => ShowIfAny(availableMinigames.FindIndex(row => IntegerText.Of(row.id) == id?.Trim()));

    bool IDragHandler.OnDragStart(PointerEvent pointer) => enableSwipe;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        // Both points are made local first, so that the threshold is measured in the owner's
        // units. The drag must also go at least as far sideways as up or down: with a threshold of
        // 80, (-100, 60) turns to the next page, while (-100, 120) does nothing.
        var way = Owner.ToLocal(pointer.Position) - Owner.ToLocal(pointer.Start);
        if (Math.Abs(way.X) >= Math.Max(swipeThreshold, Math.Abs(way.Y)))
            ShowIfAny(IndexBeside(way.X < 0 ? 1 : -1));
    }

    protected override void OnCreated()
    {
        view.previousButtonObject.OnClick = ShowPreviousMinigame;
        view.nextButtonObject.OnClick = ShowNextMinigame;
        view.completeMinigameButtonObject.OnClick = CompleteCurrentMinigame;
    }

    protected override void OnFirstRun()
    {
        TutorialController.InstanceOrNull?.EndTutorial(TutorialKey);
        Refresh();
    }

    private static void SetUsable(Button button, bool usable)
    {
        button.Opacity = usable ? 1 : 0;
        button.SetTakesInput(usable);
    }

    /// <summary>-1 when the carousel ends on that side.</summary>
    private int IndexBeside(int step)
    {
        var (index, count) = (displayedIndex + step, availableMinigames.Count);
        if (count < 2)
            return -1;

        // Adding count keeps the remainder from going negative: of 3 pages, one step back from 0
        // gives (-1 + 3) % 3 = 2. Without wrapping, a step back from 0 is already -1, and a step
        // past the last page is turned into -1.
        return wrapAround ? (index + count) % count : index < count ? index : -1;
    }

    private void ShowIfAny(int index)
    {
        if (index >= 0)
            ShowMinigameAtIndex(index);
    }

    private void ShowMinigameAtIndex(int index)
    {
        hasOfferedCompletion &= index == displayedIndex;
        // Has to come before the calls below, which reach the shown row through ActiveMinigame.
        // The index is -1 for an empty carousel, and that row is then null.
        displayedIndex = index;
        var infos = MinigameController.GetLevelInfos(ActiveMinigame);

        LayOutTiles();
        ShowFigures(infos);
        SetUsable(view.previousButtonObject, IndexBeside(-1) >= 0);
        SetUsable(view.nextButtonObject, IndexBeside(1) >= 0);
        view.showPosition(index, availableMinigames.Count);
        view.variableRenderedInactiveObject.Active = ActiveMinigame is not null && !ShowsStoryMinigame;
        OfferCompletion(infos);
        PayAllStarsReward(infos);
    }

    private void LayOutTiles()
    {
        view.itemsParent.DestroyChildren();
        var ids = (ActiveMinigame?.minigame_ids).SplitAtCommas();
        foreach (var id in removeDuplicateIds ? ids.Distinct(StringComparer.OrdinalIgnoreCase) : ids)
        {
            var tile = view.itemTemplate();
            // The tile joins the tree before it gets its id, as SetLevelId may open a win overlay
            // at once. Until then its id is empty, and its OnShown does nothing.
            view.itemsParent.Add(tile.Owner).Name = $"MinigameListItem_{id}";
            tile.SetLevelId(id);
        }
    }

    private void ShowFigures(LevelInfos infos)
    {
        view.calcSkipTextObject.Show(infos.calcskip);
        view.calcToSuccessTextObject.Show(infos.calcstarstosuccess);
        view.belohnungTextObject.Show(ActiveMinigame?.belohnung ?? 0);
        view.belohnungTextObject2.Show(ActiveMinigame?.belohnung ?? 0);

        // A goal of no stars counts as reached and fills the bar, whereas a minigame without any
        // stars to earn leaves it empty. Otherwise 4 stars of 10 give 0.4.
        var (reference, withoutReference) = progressSliderMode == ProgressSliderMode.AllStars
            ? (infos.maxstars, 0)
            : (infos.starstosuccess, 1);
        view.progressSlider.Value = reference > 0 ? (float)infos.totalstars / reference : withoutReference;
    }
}
