namespace Rattletrap.Game.Levels;

/// <summary>Hides its object's graphic some time after the start, and after every showing.</summary>
public sealed class TimedHide : Component
{
    public float lifeTime = 1;

    public void Show()
    {
        Owner.Require<Graphic>().Enabled = true;
        StartRoutine(HideLater());
    }

    protected override void OnStart() => StartRoutine(HideLater());

    IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(lifeTime);
        Owner.Require<Graphic>().Enabled = false;
    }
}

/// <summary>Destroys its object some time after the start.</summary>
public sealed class TimedDestructor : Component
{
    public float lifeTime = 1;

    protected override void OnStart() => Owner.DestroyAfter(lifeTime);
}
