/*
 * Assembles the end screen as an inactive full page inside a named scene object, whose container
 * component is built around that page. Stage.EndScreen finds the object by its name. One button
 * loads the home screen, the other only hides the page again, so the chat beneath can be read.
 */
namespace Kessor.UI;

/// <summary>Builds the end screen, which shows once the last episode is complete.</summary>
public static class Endscreen
{
    public static SceneObject Build()
    {
        // Created ahead of the page because its click handler is set only once the container
        // exists, and the container in turn needs the finished page.
        var readAgain = new PillButton("Chat nachlesen", Palette.Quiet) { Shortcut = Key.Escape };
        var page = new Box
        {
            Name = "Endscreen",
            Active = false,
            CatchesPointer = true,
            Gradient = Palette.Stage,
            Children =
            {
                new Column
                {
                    Anchors = Anchors.Middle,
                    MaxWidth = 620,
                    Spacing = Metrics.Gap,
                    Children =
                    {
                        new Image { Picture = Run.Resources.Picture("UI/logo"), Square = 280 },
                        new LocalizedLabel("Ende", TextRole.Title) { FontSize = 80, TextAlign = Align.Center },
                        new LocalizedLabel("Danke fürs Spielen! Mit einem Kapitel-Code oder einem Neustart kannst du andere Wege ausprobieren.")
                        {
                            Color = Palette.Muted,
                            TextAlign = Align.Center,
                            Margin = new Insets(Bottom: 48),
                        },
                        new PillButton("Zum Startbildschirm") { OnClick = static () => SceneLoader.LoadScene(SceneNames.Homescreen) },
                        readAgain,
                    },
                },
            },
        };
        var container = new EndscreenContainer(new EndscreenContainer.EndscreenElement(1, page));
        readAgain.OnClick = container.HideAll;
        // The lookup goes by this name, not by the page's own "Endscreen"; with another name here,
        // Stage.EndScreen would log a warning and return null.
        return new SceneObject { Name = StageNames.EndScreen, Children = { page }, Components = { container } };
    }
}
