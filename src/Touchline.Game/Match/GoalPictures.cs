using Touchline.Platform.Ui;

namespace Touchline.Match;

/// <summary>The ball picture inside a match line: one, two, three balls, then round again.</summary>
public static class GoalPictures
{
    private static readonly Rgba Unlit = new(0.2f, 0.2f, 0.2f, 1f);

    public static ImageView? Of(TextLabel line) => line.Find<ImageView>().FirstOrDefault();

    /// <summary>Shows the next picture in the line for one more goal.</summary>
    public static void AddGoal(TextLabel line, Picture[] sprites)
    {
        if (Of(line) is not { } picture) return;
        picture.Show();
        if (picture.picture == sprites[0]) picture.picture = sprites[1];
        else if (picture.picture == sprites[1]) picture.picture = sprites[2];
        else
        {
            picture.picture = sprites[0];
            picture.color = Rgba.White;
        }
    }

    public static void Hide(TextLabel line) => Of(line)?.Hide();

    public static void Clear(TextLabel line)
    {
        // Indexed: every day clears every competition's lines, and a foreach would allocate an enumerator for each.
        var pictures = line.Find<ImageView>();
        for (int i = 0; i < pictures.Count; i++)
        {
            var picture = pictures[i];
            picture.Hide();
            picture.picture = null;
            picture.color = Unlit;
        }
    }
}
