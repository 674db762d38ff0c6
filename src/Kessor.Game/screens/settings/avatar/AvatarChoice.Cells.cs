/*
 * Builds the buttons that Refresh puts into the two avatar grids. Unlocked and locked cells share
 * one layout, a padded picture with an overlay on top, and differ in colours, overlay and tap
 * handler: one selects, the other starts the question about unlocking. Cells are not updated in
 * place, so a change of state shows once Refresh has built new ones.
 */
namespace Kessor.Screens;

public sealed partial class AvatarChoice
{
    /// <summary>Between a cell's edge and its picture.</summary>
    public Vector2 m_IconPadding { get; init; } = new(10);

    public Color m_AvailableBackgroundColor { get; init; } = Color.White.WithAlpha(0.08f);

    public Color m_SelectedBackgroundColor { get; init; } = new(0.35f, 0.85f, 0.55f, 0.28f);

    public Color m_LockedBackgroundColor { get; init; } = Color.Black.WithAlpha(0.2f);

    public Color m_NormalAvatarTint { get; init; } = Color.White;

    public Color m_LockedAvatarTint { get; init; } = Color.White.WithAlpha(0.55f);

    /// <summary>
    /// Lies over the picture, whereas the selected background lies behind it, so its alpha has to
    /// stay low for the picture to remain visible.
    /// </summary>
    public Color m_SelectedOverlayColor { get; init; } = Color.White.WithAlpha(0.06f);

    public Color m_LockedOverlayColor { get; init; } = Color.Black.WithAlpha(0.28f);

    /// <summary>
    /// The overlay exists in each unlocked cell and is merely inactive unless the avatar is the
    /// current one.
    /// </summary>
    private Button UnlockedCell(string name, bool isCurrent) => Cell(
        name,
        isCurrent ? m_SelectedBackgroundColor : m_AvailableBackgroundColor,
        m_NormalAvatarTint,
        new Box { Active = isCurrent, Color = m_SelectedOverlayColor },
        SelectAvatar);

    private Button LockedCell(string name) => Cell(
        name,
        m_LockedBackgroundColor,
        m_LockedAvatarTint,
        new Box { Color = m_LockedOverlayColor, Children = { new Icon(MaterialIconKind.Lock, 44) } },
        OnLockedAvatarClicked);

    /// <summary>
    /// Names and rounds the overlay it is given and makes it a child, so callers pass a new Box for
    /// each cell. The click handler captures the name, which is how a tap knows its avatar.
    /// </summary>
    private Button Cell(string name, Color background, Color tint, Box overlay, Action<string> tap)
    {
        (overlay.Name, overlay.Radius) = ("Overlay", Corners.Round);
        return new Button
        {
            Name = $"Avatar_{name}",
            Color = background,
            Radius = Corners.Round,
            OnClick = () => tap(name),
            Children =
            {
                new Image
                {
                    Name = "AvatarImage",
                    Margin = (m_IconPadding.X, m_IconPadding.Y),
                    Picture = LoadAvatarSprite(name),
                    Fit = ImageFit.Contain,
                    Radius = Corners.Round,
                    Tint = tint,
                },
                overlay,
            },
        };
    }
}
