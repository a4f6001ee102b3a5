namespace Rattletrap.Game.Menus;

/// <summary>Starts the splash sequence that suits the build and the device.</summary>
public sealed class SplashPlayer : Component
{
    static string Variant => !BuildCustomizationLoader.Instance.IsHDVersion ? "iPhone" : DeviceInfo.IsDesktop ? "PC-OSX" : "iPad";

    protected override void OnStart() => Scene.Spawn(Assets.Require<SceneObject>("Splashes/Sequences/SplashSequence_" + Variant));
}
