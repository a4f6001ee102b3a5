namespace Rattletrap.Game.Levels;

public sealed partial class LevelManager
{
    SceneObject? m_ambientSource;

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
        if (m_ambientSource.Exists())
            AudioManager.Instance.StopLoopingEffect(m_ambientSource.Require<SoundSource>());
    }

    static void Play(SoundSource sound) => AudioManager.Instance.Play2dEffect(sound);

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
        string? path = Array.Find(ambiences, ambience => Scene.Find(ambience.Backdrop) is not null).Loop;
        if (path is not null && Assets.Load<SceneObject>(path)?.Get<SoundSource>() is { } loop)
            m_ambientSource = AudioManager.Instance.SpawnLoopingEffect(loop, Owner);
    }
}
