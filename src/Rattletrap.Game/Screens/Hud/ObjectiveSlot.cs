namespace Rattletrap.Game.Screens;

/// <summary>Pictures one objective of a level, and changes its colours once that is achieved.</summary>
public sealed class ObjectiveSlot : Component
{
    const float PulseSeconds = 0.2f;

    Graphic m_succeededImage = null!;
    /// <summary>The two halves of the pulse, and the time left in the current one.</summary>
    bool bGrowing, bShrinking;
    float animTimer;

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

    /// <summary>Grows the slot, swaps its picture for the achieved one, and shrinks it back.</summary>
    public void SetSucceeded() => (bGrowing, bShrinking, animTimer) = (true, false, PulseSeconds);

    public void SetSucceededImmediate()
    {
        Owner.Require<Graphic>().Enabled = false;
        m_succeededImage.Enabled = true;
    }

    protected override void OnWake()
    {
        m_succeededImage = Owner.Child("Succeeded").Require<Graphic>();
        m_succeededImage.Enabled = false;
    }

    // The scale changes by one in a second, and never shrinks below one.
    protected override void OnFrame()
    {
        float step = Clock.DeltaTime;
        if (bGrowing)
        {
            if (animTimer > 0)
            {
                Owner.LocalScale += new Vector3(step);
                animTimer -= step;
            }
            else
            {
                (bGrowing, bShrinking, animTimer) = (false, true, PulseSeconds);
                SetSucceededImmediate();
            }
        }
        else if (bShrinking)
        {
            if (animTimer > 0)
            {
                if (Owner.LocalScale.X - step >= 1)
                    Owner.LocalScale -= new Vector3(step);
                animTimer -= step;
            }
            else
            {
                (bShrinking, animTimer) = (false, 0);
            }
        }
    }
}
