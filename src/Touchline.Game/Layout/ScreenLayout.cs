using Touchline.Help;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Layout;

/// <summary>
/// Builds every screen on the 1280 x 720 canvas, hands the elements to the controllers' fields, and keeps the
/// few purely visual details (club-colour accents, readable captions, the day) in step each frame. A larger
/// window gives a larger canvas, which the screens fill as their views' anchors say (<see cref="Resize"/>).
/// </summary>
public sealed class ScreenLayout
{
    public readonly View root = new("canvas", new Rect(0, 0, Theme.CanvasWidth, Theme.CanvasHeight));
    public readonly InputRouter router;
    /// <summary>Every screen by its name, for the screenshot command and tests.</summary>
    public readonly Dictionary<string, Screen> screens = [];
    /// <summary>Elements beyond the six that the club colour paints, tinted to follow it.</summary>
    public readonly List<ImageView> accents = [];
    /// <summary>The Skip button of each match screen; the S key presses whichever is shown.</summary>
    public readonly List<ButtonView> skipButtons = [];
    /// <summary>The keys and what the numbers of the screen beneath mean (F1 or ?).</summary>
    public HelpOverlay help { get; private set; } = null!;
    /// <summary>Buttons that Shift+Space presses, the first visible, interactable one.</summary>
    public readonly List<ButtonView> shiftSpaceActions = [];
    /// <summary>Buttons pressed by a letter or digit key while shown, such as the history screen's tabs.</summary>
    public readonly List<(char key, ButtonView button)> keyButtons = [];
    private readonly List<(ButtonView button, TextLabel[] labels)> colouredButtons = [];
    private readonly List<Action> refreshers = [];
    // Nearly every face a frame asks about is the club colour or the raised panel.
    private ReadableText readable;
    private readonly IScreenSources game;

    private ScreenLayout(IScreenSources game)
    {
        this.game = game;
        router = new InputRouter(root);
    }

    public static ScreenLayout Build(IScreenSources game)
    {
        var layout = new ScreenLayout(game);
        var creation = CreationScreenBuilder.Build(layout, game);
        var ui = layout.AddScreen(layout.root, new Screen("ui", new Rect(0, 0, Theme.CanvasWidth, Theme.CanvasHeight)) { anchors = Anchors.Fill });
        game.GameInitalization.UI = ui;
        MainMenuBuilder.Build(layout, game, ui);
        SubScreenBuilder.BuildAll(layout, game, ui);
        MatchScreenBuilder.BuildAll(layout, game, ui);
        SeasonOverviewBuilder.Build(layout, game, ui);
        BarBuilder.Build(layout, game, ui);
        NextMatchBuilder.Build(layout, game, game.Navigation.staticUI);
        SettingsScreenBuilder.Build(layout, game, ui);
        var team = TeamScreenBuilder.Build(layout, game, ui);
        TeamScreenBuilder.AddMenuButton(layout, game, team);
        ApproachStripBuilder.BuildAll(layout, game, team);
        YouthScreenBuilder.Build(layout, game);
        CreationDifficultyBuilder.Build(layout, game);
        CreationDifficultyBuilder.ShowElsewhere(layout, game);
        NoticeBannerBuilder.Build(layout, game);
        ClubWorldScreens.Build(layout, game, ui);
        CardListsBuilder.Build(layout, game);
        ActionFeedbackBuilder.Build(layout, game);
        layout.help = HelpOverlay.Build(layout, game);
        // Whatever the builders did not anchor grows as one centred block; a match screen is centred both ways.
        var nav = game.Navigation;
        Screen[] matchScreens = [nav.matchdayView, nav.cupMatchdayView, nav.CLMatchdayView, nav.ELMatchdayView];
        foreach (var screen in layout.screens.Values)
        {
            if (screen != ui) CentreContent(screen, vertically: matchScreens.Contains(screen));
        }
        layout.SetInitialVisibility(creation);
        return layout;
    }

    /// <summary>
    /// Lays the screens out on a canvas of the given size, never smaller than 1280 x 720: lists and grids get more
    /// room and show more rows and cards. Back at 1280 x 720 every frame is where it was built.
    /// </summary>
    public void Resize(float width, float height)
    {
        width = MathF.Max(width, Theme.CanvasWidth);
        height = MathF.Max(height, Theme.CanvasHeight);
        var before = root.frame;
        if (before.width == width && before.height == height) return;
        root.frame = before with { width = width, height = height };
        root.Grow(width - before.width, height - before.height);
    }

    /// <summary>
    /// A larger window centres the screen's content as one block: every child of the screen whose anchors are
    /// not set keeps its place relative to the centre, and its size (content that does not grow); a child as
    /// large as the screen (a background, an overlay's shade) grows with it. A screen as large as its parent
    /// grows with the parent unless anchored otherwise.
    /// </summary>
    public static void CentreContent(Screen screen, bool vertically = false)
    {
        if (screen.parent is { } parent && Covers(screen.frame, parent.frame)) screen.anchors ??= Anchors.Fill;
        foreach (var child in screen.children)
            child.anchors ??= Covers(child.frame, screen.frame) ? Anchors.Fill : vertically ? Anchors.Centre : Anchors.TopCentre;
    }

    private static bool Covers(Rect child, Rect parent) => child.x <= 0 && child.y <= 0 && child.Right >= parent.width && child.Bottom >= parent.height;

    public Screen AddScreen(View parent, Screen screen)
    {
        parent.Add(screen);
        screens[screen.name] = screen;
        return screen;
    }

    /// <summary>A button whose face may take the club colour: its labels are kept readable on it.</summary>
    public void AddColouredButton(ButtonView button) => colouredButtons.Add((button, [.. button.Find<TextLabel>()]));

    /// <summary>
    /// A button of a segmented choice (a tab, a sort key, a level): it wears the club colour while chosen and the
    /// raised panel else, with its caption readable and a rim on a near-black face. It is only kept up while the
    /// given view (or else the button) is visible, and catches up on the frame it is shown.
    /// </summary>
    public void AddChoice(ButtonView button, Func<bool> chosen, View? onlyWhileVisible = null)
    {
        // Found once: looking a caption up allocates, and this runs every frame.
        var caption = button.caption;
        refreshers.Add(() =>
        {
            if (!(onlyWhileVisible ?? button).IsVisible) return;
            button.color = chosen() ? game.GameInitalization.clubColor : Theme.PanelRaised;
            if (caption != null) caption.color = readable.On(button.color);
            button.outlineColor = Rim;
            button.outlineWidth = RimWidth(button.color);
        });
    }

    /// <summary>Dark text on a light face, white on a dark one: whichever contrasts more (every club colour reaches 4.5:1).</summary>
    public static Rgba ReadableOn(Rgba face)
    {
        // Every frame asks this for dozens of captions: the face's luminance is worked out once, the texts' never.
        float luminance = face.RelativeLuminance;
        return Rgba.Contrast(DarkTextLuminance, luminance) > Rgba.Contrast(WhiteLuminance, luminance) ? DarkText : Rgba.White;
    }

    public static readonly Rgba DarkText = Rgba.FromBytes(20, 22, 26);
    private static readonly float DarkTextLuminance = DarkText.RelativeLuminance;
    private static readonly float WhiteLuminance = Rgba.White.RelativeLuminance;

    /// <summary>A club colour as an edge or mark on the dark panels: a near-black one gives way to the faint rim so it still shows.</summary>
    public static Rgba VisibleOnPanels(Rgba colour) => RimWidth(colour) > 0 ? Rim : colour;

    /// <summary>Runs each frame after the controllers; only cheap assignments.</summary>
    public void OnRefresh(Action refresher) => refreshers.Add(refresher);

    /// <summary>
    /// Runs the update once at first and again each frame on which the watched key has changed. With a view
    /// given, the key is looked at only while that view is visible: a hidden screen costs the frame nothing and
    /// catches up on the frame it is shown, before it is drawn.
    /// </summary>
    public void Watch<T>(Func<T> key, Action<T> update, View? onlyWhileVisible = null)
    {
        bool first = true;
        T last = default!;
        refreshers.Add(() =>
        {
            if (onlyWhileVisible is { IsVisible: false } && !first) return;
            var now = key();
            if (!first && EqualityComparer<T>.Default.Equals(now, last)) return;
            first = false;
            last = now;
            update(now);
        });
    }

    public void Refresh()
    {
        var clubColor = game.GameInitalization.clubColor;
        foreach (var accent in accents) accent.color = clubColor;
        foreach (var (button, labels) in colouredButtons) KeepReadable(button, labels);
        foreach (var refresher in refreshers) refresher();
    }

    /// <summary>Dark text on a light face, light text on a dark one, and a faint rim when the face is nearly black.</summary>
    private void KeepReadable(ButtonView button, TextLabel[] labels)
    {
        var face = button.color;
        var text = readable.On(face);
        foreach (var label in labels) label.color = label.color with { r = text.r, g = text.g, b = text.b };
        button.outlineColor = Rim;
        button.outlineWidth = RimWidth(face);
    }

    /// <summary>The faint rim that keeps a near-black face visible on the dark panels.</summary>
    public static readonly Rgba Rim = Rgba.FromBytes(120, 124, 130);

    public static float RimWidth(Rgba face) => face.Luminance < 0.12f ? 1.5f : 0f;

    private void SetInitialVisibility(Screen creation)
    {
        foreach (var screen in screens.Values) screen.Hide();
        creation.Show();
        game.GameInitalization.UI.Show();
        game.Navigation.mainMenu.Show();
        game.Navigation.staticUI.Show();
    }
}
