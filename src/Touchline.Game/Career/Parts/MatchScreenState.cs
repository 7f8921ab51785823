/*
 * Keeps the texts and goal pictures of one match screen and puts them back. Of reads them from the
 * labels in a Views, Problem compares a state with the Views it is meant for, and ApplyTo writes
 * it into them. ApplyTo loops over the labels and indexes the state's arrays without checks, so
 * Problem must have accepted the state for the same Views. ScreensPart supplies the Views and
 * calls all three.
 */
using System.Text.Json.Serialization;
using Touchline.Match;
using Touchline.Persistence;
using Touchline.Platform.Ui;

namespace Touchline.Career.Parts;

/// <summary>
/// What one match screen shows, as the match left it: the caption, both sides with their scores, the clock, the
/// eleven's lines with their goal pictures. Kept as shown because the game writes it minute by minute.
/// </summary>
public sealed class MatchScreenState
{
    public const int MaxTextLength = 200;

    public sealed class LineState
    {
        public string? text;
        public bool goalShown;
        public string? goalPicture;
        [JsonConverter(typeof(RgbaJsonConverter))]
        public Rgba goalColor;
    }

    public string? caption;
    public string[]? names;
    public string[]? goals;
    public string? timer;
    public LineState[]? lines;

    /// <summary>The elements of a match screen; the caption is null where the layout derives it.</summary>
    public sealed record Views(TextLabel? caption, TextLabel[] names, TextLabel[] goals, TextLabel timer, TextLabel[] lines);

    public static MatchScreenState Of(Views views) => new()
    {
        caption = views.caption?.text,
        names = [.. views.names.Select(l => l.text)],
        goals = [.. views.goals.Select(l => l.text)],
        timer = views.timer.text,
        lines = [.. views.lines.Select(LineOf)],
    };

    private static LineState LineOf(TextLabel line)
    {
        // A line without a goal picture is stored as not shown, with no name and the default
        // colour.
        var goal = GoalPictures.Of(line);
        return new() { text = line.text, goalShown = goal?.shown ?? false, goalPicture = goal?.picture?.name, goalColor = goal?.color ?? default };
    }

    public string? Problem(Views views)
    {
        if ((caption is null) != (views.caption is null)) return "a caption where none belongs";
        // A null array fails too, since its null length equals no count; the lines below rely on
        // that.
        if (names?.Length != views.names.Length || goals?.Length != views.goals.Length || lines?.Length != views.lines.Length) return "not the screen's lines";
        // The caption goes first so that Skip(1) can pass over it, as it alone may be null. A null
        // line yields a null text and is refused by the next check, so the one after it can read
        // every line.
        string?[] texts = [caption, timer, .. names, .. goals, .. lines.Select(l => l?.text)];
        if (texts.Skip(1).Any(t => t is not { Length: <= MaxTextLength }) || caption is { Length: > MaxTextLength }) return "a text of no readable length";
        if (lines.Any(l => l.goalPicture is not (null or { Length: <= MaxTextLength }))) return "a goal picture of no name";
        return null;
    }

    public void ApplyTo(Views views)
    {
        if (views.caption is { } label) label.text = caption!;
        for (int i = 0; i < views.names.Length; i++) views.names[i].text = names![i];
        for (int i = 0; i < views.goals.Length; i++) views.goals[i].text = goals![i];
        views.timer.text = timer!;
        for (int i = 0; i < views.lines.Length; i++)
        {
            var line = lines![i];
            views.lines[i].text = line.text!;
            // Only the text applies to a line without a goal picture; the goal values stored for
            // it are ignored.
            if (GoalPictures.Of(views.lines[i]) is not { } goal) continue;
            goal.shown = line.goalShown;
            goal.picture = line.goalPicture is { } name ? new Picture(name) : null;
            goal.color = line.goalColor;
        }
    }
}
