namespace Rattletrap.Game.Levels;

/// <summary>Destroys its object a while after it starts.</summary>
public sealed class TimedDestructor : Component
{
    public float lifeTime = 1;

    protected override void OnStart() => Owner.DestroyAfter(lifeTime);
}

/// <summary>Hides its object's graphic a while after it starts, and after each showing.</summary>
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

/// <summary>Deactivates its object as it wakes.</summary>
public sealed class DisableOnAwake : Component
{
    protected override void OnWake() => Owner.SetActive(false);
}
