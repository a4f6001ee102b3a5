namespace Rattletrap.Game.Screens;

/// <summary>Pictures one objective of a level, and changes its colours once that is achieved.</summary>
public sealed class ObjectiveSlot : Component
{
    const float PulseSeconds = 0.2f;

    Routine? m_pulse;

    Graphic SucceededImage => field ??= Owner.Child("Succeeded").Require<Graphic>();

    /// <summary>Shows a challenge's icons in place of any earlier ones.</summary>
    public void SetChallenge(Challenge challenge)
    {
        Owner.Find("Icons")?.DestroyNow();
        SceneObject icons = Scene.Create("Icons", Owner);
        icons.Layer = Owner.Layer;
        foreach (Challenge.IconPlacement placement in challenge.m_icons)
        {
            if (placement.icon is { } icon)
                icons.AddIcon(icon, placement.position, placement.scale);
        }
        TimeSpan limit = TimeSpan.FromSeconds(challenge.TimeLimit());
        Owner.Child("ObjectiveText").Write(challenge is TimeChallenge ? FormattableString.Invariant($"{limit.Minutes:D2}:{limit.Seconds:D2}") : "");
    }

    public void SetSucceeded()
    {
        m_pulse?.Stop();
        m_pulse = StartRoutine(Pulse());
    }

    public void SetSucceededImmediate()
    {
        Owner.Require<Graphic>().Enabled = false;
        SucceededImage.Enabled = true;
    }

    protected override void OnWake() => SucceededImage.Enabled = false;

    IEnumerator<Wait> Pulse()
    {
        // The scale changes by one in a second.
        float start = Owner.LocalScale.X, peak = start + PulseSeconds;
        yield return Wait.For(StartRoutine(Tween.To(PulseSeconds, start, peak, SetScale)));
        SetSucceededImmediate();
        yield return Wait.For(StartRoutine(Tween.To(PulseSeconds, peak, 1, SetScale)));
    }

    void SetScale(float scale) => Owner.LocalScale = new Vector3(scale);
}
