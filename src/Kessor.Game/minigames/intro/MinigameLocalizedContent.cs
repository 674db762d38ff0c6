/*
 * Picks the pages for a level in the player's language and leads through them one click at a time.
 * ApplyContentForMinigame finds the pages, takes the input lock and shows the first; each click
 * goes through ShowNextContent, and stepping past the last page closes and destroys the object.
 * The lock is held while there are pages and given back on closing, on hiding or when a level has
 * none. OnCreated has to run first, as it finds the label, image and button that the rest uses.
 */
namespace Kessor.Minigames;

/// <summary>Shows the intro pages of the selected level, holding the puzzle still, and destroys its object after the last.</summary>
/// <remarks>The label, image and button default to the first of their kind on or below the object.</remarks>
public sealed class MinigameLocalizedContent(IInputLock? gameScreen = null) : Component
{
    private IReadOnlyList<ContentPage?> pages = [];
    /// <summary>
    /// -1 while there are no pages; a step from there finds nothing to show either and closes.
    /// </summary>
    private int currentContentIndex = -1;
    /// <summary>
    /// Makes taking and releasing the lock repeatable: a second Refresh does not lock twice, and
    /// closing after hiding does not unlock twice.
    /// </summary>
    private bool inputLockedByThisComponent;

    public Label? targetText { get; set; }

    public Image? targetImage { get; set; }

    public Button? nextButton { get; set; }

    public IReadOnlyList<LanguageBlock> languages { get; init; } = [];

    /// <summary>Whether <see cref="visibilityTarget"/> is active only for a level that has pages.</summary>
    public bool setActiveOnlyIfIdExists { get; init; } = true;

    /// <summary>By default the component's own object.</summary>
    public SceneObject? visibilityTarget { get; init; }

    public bool refreshOnStart { get; init; } = true;

    public bool refreshWhenShown { get; init; }

    public bool hideTextIfEmpty { get; init; }

    public bool preserveImageAspect { get; init; } = true;

    public bool hideNextButtonWhenNoContent { get; init; } = true;

    public string CurrentLanguageCode => LanguageHelper.CurrentLanguage();

    public void Refresh() => ApplyContentForMinigame(MinigameController.LastSelectedLevel);

    public void ApplyContentForMinigame(int level)
    {
        // Tries the current language, then the fallback language, then whichever block comes
        // first. The choice is made before the level is looked up, so a level missing from the
        // chosen block has no pages, even if another language has some.
        var block = languages.InLanguage(CurrentLanguageCode) ?? languages.FirstOrDefault();
        var found = block?.minigames.FirstOrDefault(group => group.minigame == level)?.contents ?? [];
        var hasPages = found.Count > 0;
        // This may deactivate the component's own object, and not just some other target.
        if (setActiveOnlyIfIdExists)
            (visibilityTarget ?? Owner).Active = hasPages;

        (pages, currentContentIndex) = (found, hasPages ? 0 : -1);
        if (hasPages)
            LockInput();
        else
            UnlockInput();
        Show(pages.FirstOrDefault());
        nextButton?.Interactable = hasPages;
        if (hideNextButtonWhenNoContent)
            nextButton?.Active = hasPages;
    }

    public void ShowNextContent()
    {
        currentContentIndex++;
        ShowCurrentContent();
    }

    /// <summary>Closes when there is no such page.</summary>
    public void ShowCurrentContent()
    {
        if (currentContentIndex >= 0 && currentContentIndex < pages.Count)
            Show(pages[currentContentIndex]);
        else
            CloseAndDestroy();
    }

    public void CloseAndDestroy()
    {
        UnlockInput();
        Owner.Destroy();
    }

    /// <summary>Leaves a lock alone that this component did not take.</summary>
    public void UnlockInput()
    {
        if (inputLockedByThisComponent)
            gameScreen?.UnlockInput();
        inputLockedByThisComponent = false;
    }

    protected override void OnCreated()
    {
        targetText ??= Owner.GetInChildren<Label>();
        targetImage ??= Owner.GetInChildren<Image>();
        nextButton ??= Owner.GetInChildren<Button>();
        targetImage?.Fit = preserveImageAspect ? ImageFit.Contain : ImageFit.Stretch;
    }

    protected override void OnShown()
    {
        // Added here and removed in OnHidden, so that showing the object again does not make one
        // click skip a page.
        nextButton?.OnClick += ShowNextContent;
        if (refreshWhenShown)
            Refresh();
    }

    protected override void OnFirstRun()
    {
        if (refreshOnStart)
            Refresh();
    }

    protected override void OnHidden()
    {
        nextButton?.OnClick -= ShowNextContent;
        UnlockInput();
    }

    private void LockInput()
    {
        if (!inputLockedByThisComponent)
            gameScreen?.LockInput();
        inputLockedByThisComponent = true;
    }

    private void Show(ContentPage? page)
    {
        // A null page, or one with blank text, is shown as empty and not skipped. Its label stays
        // active unless hideTextIfEmpty is set, while the image is hidden whenever the page has
        // none.
        var isBlank = string.IsNullOrWhiteSpace(page?.Text);
        targetText?.Text = isBlank ? "" : page?.Text;
        targetText?.Active = !(isBlank && hideTextIfEmpty);
        targetImage?.Picture = page?.Image;
        targetImage?.Active = page?.Image is not null;
    }
}
