/*
 * Shows the level's dessert count in a text and its shadow, and switches its object off outside
 * sandboxes or while desserts are locked. The event handler only sets flags, which OnLateFrame
 * acts on and clears, so several pickups in one frame cause one refresh and one burst of effects.
 */
using System.Globalization;

namespace Rattletrap.Game.Levels;

/// <summary>Counts on the HUD of a sandbox the desserts picked up during this visit.</summary>
public sealed class DessertsCounter : QZVBehaviour
{
    TextGraphic text = null!, textShadow = null!;
    /// <summary>
    /// Starts true so that the first late frame writes the initial number, without effects.
    /// </summary>
    bool needToUpdateCounter = true;
    bool playEffects;

    protected override void OnEnabled()
    {
        if (levelManager is not { m_sandbox: true } || !Dessert.AreUnlocked)
            Owner.SetActive(false);
    }

    protected override void OnStart()
    {
        text = Owner.Child("AnimationNode/DessertsCounter").Require<TextGraphic>();
        textShadow = text.Owner.Child("DessertsCounterShadow").Require<TextGraphic>();
        EventManager.Connect<Dessert.DessertCollectedEvent>(ReceiveDessertCollected);
    }

    protected override void OnDestroyed() => EventManager.Disconnect<Dessert.DessertCollectedEvent>(ReceiveDessertCollected);

    protected override void OnLateFrame()
    {
        // The number is read from the level here rather than in the handler, so the order in which
        // receivers get the event does not matter.
        if (needToUpdateCounter && levelManager is { } level)
            text.Text = textShadow.Text = level.m_CollectedDessertsCount.ToString(CultureInfo.InvariantCulture);
        if (playEffects)
        {
            Owner.Child("AnimationNode").Require<ClipPlayer>().Play();
            Owner.Child("StarburstEffect").Require<ParticleEmitter>().Play();
        }
        needToUpdateCounter = playEffects = false;
    }

    void ReceiveDessertCollected(Dessert.DessertCollectedEvent collected) => needToUpdateCounter = playEffects = true;
}
