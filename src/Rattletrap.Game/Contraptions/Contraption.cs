using System.Globalization;
using System.Text;
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Contraptions;

/// <summary>The player's vehicle: parts on a grid while it is built, joined bodies once it runs.</summary>
/// <remarks>A level builds a prototype and starts a <see cref="Clone"/> of it for each run.</remarks>
public sealed partial class Contraption : QZVBehaviour
{
    /// <summary>In the order of their placement; from the start of the run, in the order of the scene tree.</summary>
    public readonly List<BasePart> m_parts = [];

    readonly ContraptionDataset m_contraptionDataSet = new();

    public List<BasePart> Parts => m_parts;

    public bool HasPart(PartType type) => FindPart(type) is not null;

    /// <summary>The first part of exactly that type.</summary>
    public BasePart? FindPart(PartType type)
    {
        foreach (BasePart part in m_parts)
        {
            if (part.m_partType == type)
                return part;
        }
        return null;
    }

    public BasePart? FindPig() => FindPart(PartType.Pig);

    /// <summary>Takes in a part that another has made during the start.</summary>
    public void AddRuntimePart(BasePart part) => m_parts.Add(part);

    /// <summary>Forgets a part that has been used up; its object is left to the caller.</summary>
    public void RemovePart(BasePart? part)
    {
        if (!part.Exists())
            return;
        Release(part);
        m_parts.Remove(part);
    }

    public void SetVisible(bool visible) => Owner.SetActive(visible);

    /// <summary>A copy with the same parts, turbo charge and magnet, ready for <see cref="StartContraption"/>.</summary>
    public Contraption Clone() => Scene.Spawn(this, Owner.Position, Owner.Rotation);

    /// <summary>Stores the design with which this contraption started as the current level's.</summary>
    public void SaveContraption()
    {
        string level = GameManager.Instance.CurrentSceneName;
        GameProgress.SetInt(level + "_contraption", 1);
        QZVPrefs.SaveContraptionDataset(level, m_contraptionDataSet);
        GameProgress.Save();
    }

    /// <summary>A digest by which analytics tell designs apart.</summary>
    public string GetContraptionID()
    {
        StringBuilder text = new();
        foreach (BasePart part in m_parts)
            text.Append(CultureInfo.InvariantCulture, $"{part.m_coordX},{part.m_coordY},{part.m_partType},{part.m_flipped}");
        return Convert.ToBase64String(CryptoUtility.ComputeHash(Encoding.ASCII.GetBytes(text.ToString())));
    }

    /// <summary>Undoes both links between a frame and the part in it.</summary>
    static void Release(BasePart frame)
    {
        frame.m_enclosedPart?.enclosedInto = null;
        frame.enclosedPart = null;
    }
}
