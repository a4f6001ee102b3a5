namespace Rattletrap.Game.Contraptions;

public abstract partial class BasePart
{
    /// <summary>Whether a touch or a gadget button can set the part working now.</summary>
    public virtual bool CanBeEnabled() => false;

    /// <summary>Whether the part stays on until it is switched off, unlike one that fires.</summary>
    public virtual bool HasOnOffToggle() => false;

    public virtual bool IsEnabled() => false;

    public virtual void SetEnabled(bool enabled) { }

    /// <summary>The way in which the part acts, by which the gadget buttons group it.</summary>
    public virtual Direction EffectDirection() => Direction.Right;

    public virtual bool IsInInteractiveRadius(Vector3 point) => Vector3.Distance(Owner.Position.WithZ(0), point) <= m_interactiveRadius;

    /// <summary>Works the part as its gadget button does.</summary>
    public void ProcessTouch() => Touch(hasPosition: false, default);

    /// <summary>Works the part as a pointer at that place in the world does.</summary>
    public void ProcessTouch(Vector3 point) => Touch(hasPosition: true, point);

    protected virtual void OnTouch() { }

    protected virtual void OnTouch(bool hasPosition, Vector3 point) { }

    /// <summary>Counts a part that one use exhausts in (+1) or out (−1) of its gadget button's stock.</summary>
    protected void CountOneShot(int change) => Machine.ChangeOneShotPartAmount(BaseType(m_partType), EffectDirection(), change);

    void Touch(bool hasPosition, Vector3 point)
    {
        // The machines of the menus have no level, and always answer.
        if (levelManager is { m_gameState: not LevelManager.GameState.Running })
            return;
        OnTouch();
        OnTouch(hasPosition, point);
    }
}
