using System.Xml;
using System.Xml.Linq;
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Art;

/// <summary>One SVG file of the art: a set of sprites, or a stand-alone texture.</summary>
sealed class Sheet
{
    const float DefaultDensity = 2;

    readonly Dictionary<string, XElement> m_elements = [];

    public Sheet(string file, string text)
    {
        File = file;
        try
        {
            Root = XDocument.Parse(text, LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException error)
        {
            throw new ContentException(new SourcePlace(file, Math.Max(1, error.LineNumber)), error.Message);
        }

        Root.AddAnnotation(this);
        foreach (XElement element in Root.Descendants())
        {
            if (element.Id() is { } id && !m_elements.TryAdd(id, element))
                throw element.Error($"the id '{id}' is already used at {m_elements[id].Place()}");
        }

        if (file == Typeface.File)
        {
            Typeface = new Typeface(Root);
            Faces = [.. Root.Elements().Where(element => element.Is("face")).Select(face => new FontFace(Typeface, face))];
        }

        IEnumerable<XElement> symbols = IsTexture ? [] : Root.Elements().Where(element => element.Is("symbol"));
        Sprites = [.. symbols.Select(symbol => new SpriteSource(this, symbol)), .. Faces.SelectMany(face => face.Sprites)];
    }

    public string File { get; }

    public XElement Root { get; }

    public IReadOnlyList<SpriteSource> Sprites { get; }

    /// <summary>The letters, on the one sheet that draws them.</summary>
    public Typeface? Typeface { get; }

    public IReadOnlyList<FontFace> Faces { get; } = [];

    public IReadOnlyDictionary<string, XElement> Elements => m_elements;

    /// <summary>The file's path below the art folder, without its extension.</summary>
    public string Name => Path.ChangeExtension(File[(ArtLibrary.Folder.Length + 1)..], null);

    public string Atlas => Name.Split('/')[0];

    public bool IsTexture => Atlas == "textures";

    /// <summary>Reference pixels per SVG unit.</summary>
    public float Scale => Root.PositiveNumber("data-scale", 1);

    /// <summary>Texels per reference pixel.</summary>
    public float Density => Root.PositiveNumber("data-density", DefaultDensity);

    /// <summary>Whether the sprites fill their boxes to the edge, so that the boxes must not grow.</summary>
    public bool IsExact => (string?)Root.Attribute("data-exact") == "true";

    public static Sheet Of(XElement element) => element.AncestorsAndSelf().Last().Annotation<Sheet>()!;
}
