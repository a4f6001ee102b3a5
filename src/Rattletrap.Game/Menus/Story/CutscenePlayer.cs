/*
 * Records under the scene's name that a cutscene was seen, and picks the next screen from the
 * cutscene's type, whether it was seen before and where it was started. ComicPlayer also reads the
 * record, to show its continue button from the start.
 */
namespace Rattletrap.Game.Menus;

/// <summary>What the two kinds of comic share: where they lead, and the record that they were seen.</summary>
public abstract class CutscenePlayer : Component
{
    public enum Type { EpisodeStart, EpisodeEnd, EpisodeOneTime, EpisodeContinue }

    public Type m_cutsceneType;
    public SceneObject m_continueButton = null!;

    public static bool WasPlayed(string? cutscene) => !string.IsNullOrEmpty(cutscene) && GameProgress.GetInt(PlayedKey(cutscene)) == 1;

    public void Continue()
    {
        // Read before the record is written, or a first viewing would count as a replay and never
        // reach level 0.
        bool isReplay = WasPlayed(Scene.Name);
        GameProgress.SetInt(PlayedKey(Scene.Name), 1);

        GameManager game = GameManager.Instance;
        switch (m_cutsceneType)
        {
            // The guarded cases must stand before the plain ones of the same types.
            case Type.EpisodeStart when isReplay:
            case Type.EpisodeContinue when game.IsCutsceneStartedFromLevelSelection:
                game.LoadLevelSelection(game.CurrentEpisode, false);
                break;
            case Type.EpisodeStart:
                game.LoadLevel(0);
                break;
            case Type.EpisodeContinue:
                game.LoadNextLevel();
                break;
            case Type.EpisodeOneTime:
                game.LoadLevel(game.CurrentLevel);
                break;
            case Type.EpisodeEnd:
                game.LoadEpisodeSelection(false);
                break;
        }
    }

    static string PlayedKey(string cutscene) => cutscene + "_played";
}
