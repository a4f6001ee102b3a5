using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Contraptions;

/// <summary>Reads a design drawn as rows of text, as levels and tests write them: <c>["B> FP F", ".  o  o"]</c>.</summary>
/// <remarks>
/// Blanks separate the cells and "." is an empty one. A cell is a symbol, or a frame's symbol followed by that of the part
/// inside it. A mark at its end turns that part: "&gt;" not at all, "^" a quarter turn counter-clockwise, "&lt;" a half,
/// "v" three quarters, "@45" (135, 225, 315) diagonally; "~" mirrors it.
/// </remarks>
public static class MachinePicture
{
    const string EmptyCell = ".";

    static readonly (string Mark, GridRotation Rotation, bool Flipped)[] s_marks =
    [
        (">", GridRotation.Deg_0, false), ("^", GridRotation.Deg_90, false), ("<", GridRotation.Deg_180, false), ("v", GridRotation.Deg_270, false),
        ("@45", GridRotation.Deg_45, false), ("@135", GridRotation.Deg_135, false), ("@225", GridRotation.Deg_225, false), ("@315", GridRotation.Deg_315, false),
        ("~", GridRotation.Deg_0, true), ("", GridRotation.Deg_0, false),
    ];

    public static IReadOnlyDictionary<string, PartType> Legend { get; } = new Dictionary<string, PartType>
    {
        ["F"] = PartType.WoodenFrame,
        ["M"] = PartType.MetalFrame,
        ["H"] = PartType.Basket,
        ["P"] = PartType.Pig,
        ["Big"] = PartType.BigPig,
        ["Egg"] = PartType.Egg,
        ["Pum"] = PartType.Pumpkin,
        ["e"] = PartType.EngineSmall,
        ["E"] = PartType.Engine,
        ["V"] = PartType.EngineBig,
        ["o"] = PartType.CartWheel,
        ["os"] = PartType.SmallWheel,
        ["on"] = PartType.NormalWheel,
        ["ox"] = PartType.ObsoleteWheel,
        ["om"] = PartType.MotorWheel,
        ["og"] = PartType.StickyWheel,
        ["B"] = PartType.Bellows,
        ["Fan"] = PartType.Fan,
        ["Prop"] = PartType.Propeller,
        ["Rot"] = PartType.Rotor,
        ["Jet"] = PartType.JetEngine,
        ["Fizz"] = PartType.FizzBottle,
        ["Soda"] = PartType.SodaBottle,
        ["R"] = PartType.Rocket,
        ["RR"] = PartType.RedRocket,
        ["W"] = PartType.Wings,
        ["WM"] = PartType.MetalWing,
        ["T"] = PartType.Tailplane,
        ["TM"] = PartType.MetalTail,
        ["b1"] = PartType.Balloon,
        ["b2"] = PartType.Balloons2,
        ["b3"] = PartType.Balloons3,
        ["s1"] = PartType.Sandbag,
        ["s2"] = PartType.Sandbag2,
        ["s3"] = PartType.Sandbag3,
        ["U"] = PartType.Umbrella,
        ["UP"] = PartType.PoweredUmbrella,
        ["Spr"] = PartType.Spring,
        ["X"] = PartType.TNT,
        ["G"] = PartType.SpringBoxingGlove,
        ["K"] = PartType.Kicker,
        ["Rope"] = PartType.Rope,
        ["Hook"] = PartType.GrapplingHook,
    };

    /// <summary>The last row is grid row 0. The units come bottom row first, each frame before what it holds.</summary>
    /// <param name="left">The grid column of the picture's first cell.</param>
    /// <exception cref="FormatException">A cell is not in the legend.</exception>
    public static ContraptionDataset Parse(IReadOnlyList<string> rows, int left = 0)
    {
        ContraptionDataset design = new();
        for (int y = 0; y < rows.Count; y++)
        {
            string[] cells = rows[rows.Count - 1 - y].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int column = 0; column < cells.Length; column++)
            {
                if (cells[column] != EmptyCell)
                    AddCell(design, left + column, y, cells[column]);
            }
        }
        return design;
    }

    static void AddCell(ContraptionDataset design, int x, int y, string cell)
    {
        (string mark, GridRotation rotation, bool flipped) = Array.Find(s_marks, entry => cell.EndsWith(entry.Mark, StringComparison.Ordinal));
        string symbol = cell[..^mark.Length];
        if (!Legend.TryGetValue(symbol, out PartType type))
        {
            if (symbol is not ['F' or 'M' or 'H', .. var inner] || !Legend.TryGetValue(inner, out type))
                throw new FormatException($"\"{cell}\" is no part; the symbols are {string.Join(' ', Legend.Keys)}.");
            design.AddPart(x, y, Legend[symbol[..1]], GridRotation.Deg_0, flipped: false);
        }
        design.AddPart(x, y, type, rotation, flipped);
    }
}
