/*
 * Plays the level's short effects and one ambient loop, chosen by the backdrop found in the scene.
 */
namespace Rattletrap.Game.Levels;

public sealed partial class LevelManager
{
    SceneObject? m_ambientSource;

    /// <summary>The sound service, taken when first needed: the level sets itself up, with its ambient loop, before it starts.</summary>
    AudioManager audioManager => field ??= AudioManager.Instance;

    public void PlayPartPlacedSound() => Play(Sounds.placePart);

    public void PlayDragSound() => Play(Sounds.dragPart);

    public void PlayRemoveSound() => Play(Sounds.removePart);

    public void PlayVictorySound()
    {
        Play(Sounds.clearBuildGrid);
        Play(Sounds.victory);
    }

    public void StopAmbient()
    {
        // There is no source when StartAmbient found no backdrop or no sound, and then nothing
        // needs stopping.
        if (m_ambientSource.Exists())
            audioManager.StopLoopingEffect(m_ambientSource.Require<SoundSource>());
    }

    void Play(SoundSource sound) => audioManager.Play2dEffect(sound);

    void StartAmbient()
    {
        (string Backdrop, string Loop)[] ambiences =
        [
            ("Backdrop_Jungle", Sounds.ambientJungleName),
            ("Backdrop_Plateau", Sounds.ambientPlateauName),
            ("Backdrop_Cave", Sounds.ambientCaveName),
            ("Backdrop_Night", Sounds.ambientNightName),
            ("Backdrop_Forest", Sounds.ambientMorning),
            ("Backdrop_Autumn", Sounds.ambientAutumn),
        ];
        // The first match in list order wins: with both a jungle and a night backdrop, the jungle
        // is heard. If none matches, Find returns an empty pair whose Loop is null, and the level
        // stays without ambience.
        string? path = Array.Find(ambiences, ambience => Scene.Find(ambience.Backdrop) is not null).Loop;
        if (path is not null && Assets.Load<SceneObject>(path)?.Get<SoundSource>() is { } loop)
            m_ambientSource = audioManager.SpawnLoopingEffect(loop, Owner);
    }
}
