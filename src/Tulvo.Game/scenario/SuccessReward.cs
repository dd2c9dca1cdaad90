using Tulvo.Game.Session;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Tweens;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenario;

/// <summary>
/// What makes a won case feel won: the stars of its score band light up, the score counts up to
/// its value and a short sound plays. The count is brief so that the final figure stands almost at once.
/// </summary>
public sealed class SuccessReward : Component
{
    public const float CountSeconds = 0.4f;

    /// <summary>The per cent of right choices that earns each star: one for any win, two from 60, three from 90.</summary>
    public static readonly int[] StarBands = [0, 60, 90];

    public List<TextElement> stars = new();
    public Rgba lit;
    public Rgba unlit;
    public AudioSource? sound;
    public AudioClip? clip;

    public static int StarsFor(int percent) => StarBands.Count(band => percent >= band);

    /// <summary>Lights the stars for this play's share of right choices and counts the score text up to its value.</summary>
    public void Play(TextElement? score, int value, Func<int, string> text)
    {
        var earned = StarsFor(LevelScore.OfCurrentLevel(Host.Session));
        for (var i = 0; i < stars.Count; i++)
        {
            stars[i].Color = i < earned ? lit : unlit;
            stars[i].Owner.Name = i < earned ? "StarEarned" : "StarNotEarned";
        }
        if (score is not null)
        {
            score.Text = text(0);
            TweenService.Value(score.Owner, 0, value, CountSeconds, v => score.Text = text((int)MathF.Round(v)));
        }
        if (sound is not null && clip is not null)
        {
            sound.Clip = clip;
            sound.Play();
        }
    }
}
