namespace Rattletrap.Game.Presentation;

/// <summary>Gives each copy of a sound its own pitch.</summary>
public sealed partial class PitchRandomizer : Component
{
    public float m_pitchMin, m_pitchMax;
}
