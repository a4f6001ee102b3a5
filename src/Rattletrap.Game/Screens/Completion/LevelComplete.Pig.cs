/*
 * Brings on the pig that matches the star count, plays its clip and throws confetti for two stars
 * or more.
 */
namespace Rattletrap.Game.Screens;

// With no reward to show, the pig has the stage, and is the happier the more stars there are.
public sealed partial class LevelComplete
{
    const float PigEntrance = 0.65f;
    const float PigBreath = 0.1f;
    const float ConfettiInterval = 0.7f;

    static readonly string[] s_pigNames = ["LonePig1Star", "LonePig2Star", "LonePig3Star"];

    /// <summary>
    /// Needs 1 to 3 stars, as stars - 1 indexes the names. With a delay of 1 and the reward
    /// animation, the pig appears at 1 s, the confetti at 1.65 s and its clip at 1.75 s.
    /// </summary>
    IEnumerator<Wait> ShowLonelyPig(float delay, int stars, bool playRewardAnimation)
    {
        yield return Wait.Seconds(delay);
        SceneObject pig = Owner.Child("Rewards/Pig/LonePig"), confetti = Owner.Child("Rewards/Pig/LonelyPigParticles");
        pig.SetActive(true);
        foreach ((int i, string name) in s_pigNames.Index())
            pig.Child(name).SetActive(i + 1 == stars);
        if (playRewardAnimation)
        {
            Owner.Child("Rewards").Require<ClipPlayer>().Play("RewardAnimation");
            yield return Wait.Seconds(PigEntrance);
        }
        if (stars > 1)
            confetti.PlayParticles();
        yield return Wait.Seconds(PigBreath);

        pig.Child(s_pigNames[stars - 1]).Require<ClipPlayer>().Play();
        if (stars < s_pigNames.Length)
            yield break;
        pig.Require<ClipPlayer>().Play();
        // Three stars keep the confetti coming until the routine is stopped from outside.
        while (true)
        {
            yield return Wait.Seconds(ConfettiInterval);
            confetti.PlayParticles();
        }
    }
}
