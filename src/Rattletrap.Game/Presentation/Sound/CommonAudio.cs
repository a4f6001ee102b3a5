/*
 * Holds the game's common sounds in two forms: music and ambience as resource paths, and the
 * effects as direct references to source templates. MusicManager reads the theme, level selection,
 * flight, building and feeding paths, and has a template loaded by path when it requests a piece.
 * Check walks over the settings of the class and tests each according to its form, so a path that
 * loads nothing or a reference left null can be reported before a player action needs the sound.
 */
namespace Rattletrap.Game.Presentation;

/// <summary>The source templates of the sounds and the music that the whole game shares.</summary>
public sealed class CommonAudio : Asset, IChecked
{
    // Music and ambience, by resource path
    public string musicThemeName = "";
    public string levelSelectionName = "";
    public string inFlightMusicName = "";
    /// <summary>
    /// Cutscenes play this piece as it stands; a level plays it only where the GameManager has no
    /// building music of its own to put in its place.
    /// </summary>
    public string buildingMusicName = "";
    public string feedingMusicName = "";
    public string ambientJungleName = "";
    public string ambientPlateauName = "";
    public string ambientCaveName = "";
    public string ambientNightName = "";
    public string ambientMorning = "";
    public string ambientAutumn = "";

    // Menus and building
    public SoundSource menuClick = null!;
    /// <summary>
    /// The null! initialisers only satisfy the compiler: such a reference stays null until
    /// something assigns it, and Check reports it if nothing has.
    /// </summary>
    public SoundSource gadgetButtonClick = null!;
    public SoundSource menuHover = null!;
    public SoundSource goalBoxCollected = null!;
    public SoundSource bonusBoxCollected = null!;
    public SoundSource dessertCollected = null!;
    public SoundSource placePart = null!;
    public SoundSource rotatePart = null!;
    public SoundSource dragPart = null!;
    public SoundSource removePart = null!;
    public SoundSource clearBuildGrid = null!;
    public SoundSource buildContraption = null!;
    public SoundSource victory = null!;
    /// <summary>
    /// The arrays start empty rather than null, so code that loops over them needs no null test,
    /// but Check still counts an empty one as missing.
    /// </summary>
    public SoundSource[] starEffects = [];
    public SoundSource[] starLoops = [];

    // Parts
    public SoundSource balloonPop = null!;
    public SoundSource fan = null!;
    public SoundSource propeller = null!;
    public SoundSource motorWheelLoop = null!;
    public SoundSource normalWheelLoop = null!;
    public SoundSource smallWheelLoop = null!;
    public SoundSource woodenWheelLoop = null!;
    public SoundSource stickyWheelLoop = null!;
    public SoundSource rotorLoop = null!;
    public SoundSource bellowsPuff = null!;
    public SoundSource electricEngine = null!;
    public SoundSource engine = null!;
    public SoundSource V8Engine = null!;
    public SoundSource bottleCork = null!;
    public SoundSource umbrellaOpen = null!;
    public SoundSource umbrellaClose = null!;
    public SoundSource tntExplosion = null!;
    public SoundSource sandbagCollision = null!;
    public SoundSource springBoxingGloveShoot = null!;
    public SoundSource springBoxingGloveWinding = null!;
    public SoundSource grapplingHookAttach = null!;
    public SoundSource grapplingHookDetach = null!;
    public SoundSource grapplingHookLaunch = null!;
    public SoundSource grapplingHookMiss = null!;
    public SoundSource grapplingHookReeling = null!;
    public SoundSource grapplingHookReset = null!;
    public SoundSource kickerDetach = null!;
    public SoundSource SuperGlueApplied = null!;
    public SoundSource SuperMagnetApplied = null!;
    public SoundSource TurboChargeApplied = null!;

    // Collisions
    public SoundSource[] collisionMetalHit = [];
    public SoundSource[] collisionMetalDamage = [];
    public SoundSource[] collisionMetalBreak = [];
    public SoundSource[] collisionWoodHit = [];
    public SoundSource[] collisionWoodDamage = [];
    public SoundSource[] collisionWoodDestroy = [];

    // The rest
    public SoundSource tutorialIn = null!;
    public SoundSource tutorialOut = null!;
    public SoundSource tutorialFlip = null!;
    public SoundSource cameraZoomIn = null!;
    public SoundSource cameraZoomOut = null!;
    public SoundSource jokerLevelUnlocked = null!;
    public SoundSource sandboxLevelUnlocked = null!;
    public SoundSource birdWakeUp = null!;
    public SoundSource birdShot = null!;
    public SoundSource slingshotStretched = null!;

    public void Check(Checkup checkup)
    {
        foreach (Setting setting in Setting.Of(GetType()))
        {
            object? value = setting.Get(this);
            // Strings are tested first, because a path that is not null may still lead nowhere;
            // only loading it as a SoundSource tells. Any other value fails when it is null or an
            // array of length 0. So starEffects left at [] fails, while one element is enough to
            // pass, as the elements themselves are not looked at.
            bool leadsToSound = value is string path ? Assets.Load<SoundSource>(path) is not null : value is not (null or Array { Length: 0 });
            checkup.Expect(leadsToSound, setting.Name, $"{setting.Name} names no sound");
        }
    }
}
