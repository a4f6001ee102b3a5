using System.Text;
using System.Xml;
using System.Xml.Linq;
using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Contraptions;

/// <summary>A design as it is stored: the cell, type and orientation of each part.</summary>
public sealed class ContraptionDataset
{
    /// <summary>One part of a design. Its type and rotation are kept as the numbers that the files hold.</summary>
    public readonly record struct ContraptionDatasetUnit(int x, int y, int partType, int rot, bool flipped)
    {
        public PartType Type => (PartType)partType;

        internal bool IsValid => Type is > PartType.Unknown and < PartType.MAX && rot is >= 0 and < (int)GridRotation.Deg_Max;

        /// <summary>Mirrors or turns a part as this unit says; a part is never both.</summary>
        public void Orient(BasePart part)
        {
            if (flipped)
                part.SetFlipped(true);
            else
                part.SetRotation((GridRotation)rot);
        }
    }

    readonly List<ContraptionDatasetUnit> m_contraptionDataSet = [];

    /// <summary>In the order in which the units were added.</summary>
    public List<ContraptionDatasetUnit> ContraptionDatasetList => m_contraptionDataSet;

    public void AddPart(int x, int y, PartType partType, GridRotation rotation, bool flipped) =>
        m_contraptionDataSet.Add(new ContraptionDatasetUnit(x, y, (int)partType, (int)rotation, flipped));

    /// <summary>The XML form, in UTF-8 with a byte-order mark.</summary>
    public byte[] ToXml()
    {
        using MemoryStream stream = new();
        using (XmlWriter writer = XmlWriter.Create(stream, new XmlWriterSettings { Encoding = Encoding.UTF8, Indent = true, NewLineChars = "\n" }))
            new XDocument(new XElement(nameof(ContraptionDataset), new XElement(nameof(ContraptionDatasetList), ContraptionDatasetList.Select(Write)))).Save(writer);
        return stream.ToArray();
    }

    /// <summary>Reads the XML form, leaving out units of no known type or rotation. A damaged document gives an empty design.</summary>
    public static ContraptionDataset FromXml(byte[] xml)
    {
        ContraptionDataset design = new();
        try
        {
            using XmlReader reader = XmlReader.Create(new MemoryStream(xml));
            IEnumerable<XElement> units = XDocument.Load(reader)
                .Elements(nameof(ContraptionDataset)).Elements(nameof(ContraptionDatasetList)).Elements(nameof(ContraptionDatasetUnit));
            design.ContraptionDatasetList.AddRange(units.Select(Read).Where(unit => unit.IsValid));
            return design;
        }
        catch (Exception error) when (error is XmlException or FormatException or OverflowException)
        {
            return new ContraptionDataset();
        }
    }

    static XElement Write(ContraptionDatasetUnit unit) => new(
        nameof(ContraptionDatasetUnit),
        new XAttribute("x", unit.x),
        new XAttribute("y", unit.y),
        new XAttribute("partType", unit.partType),
        new XAttribute("rot", unit.rot),
        new XAttribute("flipped", unit.flipped));

    static ContraptionDatasetUnit Read(XElement unit) => new(
        (int?)unit.Attribute("x") ?? 0,
        (int?)unit.Attribute("y") ?? 0,
        (int?)unit.Attribute("partType") ?? 0,
        (int?)unit.Attribute("rot") ?? 0,
        (bool?)unit.Attribute("flipped") ?? false);
}
