namespace Rattletrap.Game.Presentation;

/// <summary>Names the sprite that draws each character of a <see cref="SpriteText"/>. All of them must lie on one atlas page.</summary>
public sealed class SpriteFont : Component
{
    public List<SpriteSymbol> m_symbols = [];

    readonly Dictionary<char, SpriteSymbol> m_charToSpriteSymbol = [];

    /// <summary>One letter; an entry without a sprite is ignored.</summary>
    public sealed class SpriteSymbol : IChecked
    {
        public string symbol = "";
        public string spriteId = "";
        public float spriteScaleX = 1;
        public float spriteScaleY = 1;

        public SpriteData spriteData { get; internal set; } = null!;

        /// <summary>The letter's size in world units.</summary>
        public Vector2 Size => new Vector2(spriteScaleX * spriteData.width, spriteScaleY * spriteData.height) * ReferenceScreen.CameraScale;

        public void Check(Checkup checkup)
        {
            if (spriteId == "")
                return;
            checkup.Expect(symbol != "", nameof(symbol), "a letter needs a character");
            RuntimeSpriteDatabase.CheckId(checkup, nameof(spriteId), spriteId);
        }
    }

    public void Initialize(RuntimeSpriteDatabase db)
    {
        m_charToSpriteSymbol.Clear();
        foreach (SpriteSymbol entry in m_symbols.Where(entry => entry.spriteId != ""))
        {
            entry.spriteData = db.Require(entry.spriteId);
            m_charToSpriteSymbol.Add(entry.symbol[0], entry);
        }
    }

    public SpriteSymbol GetSymbol(char c) =>
        m_charToSpriteSymbol.GetValueOrDefault(c) ?? throw new KeyNotFoundException($"The font {Owner} has no letter '{c}'.");
}
