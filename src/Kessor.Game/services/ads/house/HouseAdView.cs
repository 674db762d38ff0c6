/*
 * Builds the layer for one showing of the house ad and ties it to the video player. Count rewrites
 * the seconds left and the progress bar on each frame, until the player's Finished signal switches
 * both to the reward state. Clicks and closing go to the caller's callbacks; the view neither
 * removes itself nor pays the reward.
 */
namespace Kessor.Services;

/// <summary>The open house ad: the clip, the seconds left until the reward, and a close button.</summary>
public static class HouseAdView
{
    public const string Name = "HouseAd";
    public const string CloseName = "CloseAd";

    private static readonly Color Scrim = Color.Black.WithAlpha(0.6f);

    internal static Layer Build(VideoPlayer player, double seconds, Action onClick, Action onClose)
    {
        var spinner = new Spinner();
        var countdown = new Pill(MaterialIconKind.TimerSand, Color.White) { Color = Scrim, Height = 68 };
        var close = new RoundButton(MaterialIconKind.Close, Scrim) { Name = CloseName, Shortcut = Key.Escape, OnClick = onClose };
        var progress = new ProgressBar { Anchors = Anchors.Bottom, Height = 10, Margin = Metrics.Side, FillColor = Palette.Gold };
        var counting = new EachFrame(Count);
        player.Prepared.Add(() => spinner.Active = false);
        player.Finished.Add(ShowReward);
        // Fills in the label and the bar at once, without waiting for the first frame.
        Count();

        // The sort order is one below that of the consent banner, which therefore stays above an
        // open ad.
        return new Layer
        {
            Name = Name,
            SortOrder = short.MaxValue - 1,
            Components = { counting },
            Children =
            {
                new Button
                {
                    Name = "AdClip",
                    Color = Color.Black,
                    ShowsState = false,
                    Cursor = Cursor.Arrow,
                    OnClick = onClick,
                    Children = { VideoView.Of(player, ImageFit.Cover), spinner },
                },
                new Row { Anchors = Anchors.Top, Padding = Metrics.Side, Justify = Align.Stretch, Children = { countdown, close } },
                progress,
            },
        };

        void Count()
        {
            // Rounds up and stops at 1: in a clip of 15 s, 3.2 s played leaves 11.8, shown as 12.
            // The label thus never reads 0 while the reward is still to come.
            var secondsLeft = Math.Max(1, (int)Math.Ceiling(seconds - player.Time));
            countdown.Label.Text = LocalizedText.Format("Werbung · Belohnung in {0} s", secondsLeft);
            progress.Value = (float)(player.Time / seconds);
        }

        // Counting has to stop here, or the next frame would write the countdown over the reward
        // text.
        void ShowReward()
        {
            (counting.Enabled, progress.Value) = (false, 1);
            (countdown.Color, close.Color) = (Palette.Success, Palette.Success);
            countdown.GetInChildren<Icon>()?.Kind = MaterialIconKind.CheckBold;
            countdown.Label.Text = LocalizedText.Translate("Belohnung erhalten");
        }
    }
}
