/*
 * Builds one indicator per bird whenever the compass is enabled, then decides each frame which of
 * them show. The check runs here because Hide deactivates an indicator's own object. An indicator
 * that reports Done is skipped from then on.
 */
namespace Rattletrap.Game.Levels;

/// <summary>Keeps an indicator on the HUD for each bird of the level that is out of sight.</summary>
public sealed class BirdCompass : Component
{
    const float DepthStep = 0.1f;
    const float ParkingHeight = 15;

    public BirdCompassIndicator m_indicatorTemplate = null!;

    Bird[] m_birds = [];
    readonly List<BirdCompassIndicator> m_indicators = [];

    protected override void OnEnabled()
    {
        m_indicators.ForEach(indicator => indicator.Owner.Destroy());
        m_indicators.Clear();
        // A bird spawned later, such as a split copy, has no indicator until the compass is
        // enabled again.
        m_birds = [.. Scene.FindAll<Bird>()];
        foreach (Bird bird in m_birds)
        {
            Vector3 parked = new(0, ParkingHeight, Owner.Position.Z + m_indicators.Count * DepthStep);
            BirdCompassIndicator indicator = Scene.Spawn(m_indicatorTemplate, parked, Quaternion.Identity, Owner);
            indicator.AttachToBird(bird);
            m_indicators.Add(indicator);
        }
    }

    protected override void OnFrame()
    {
        foreach (BirdCompassIndicator indicator in m_indicators)
        {
            if (indicator.Done)
                continue;
            if (indicator.CheckBirdOnScreen())
                indicator.Hide();
            else
                indicator.Show();
        }
    }
}
