/*
 * Holds one debug control and paints it in screen pixels. Paint puts the origin at the centre of
 * the area, flipping y because areas count down from the top, and Inset then supplies rectangles
 * about that origin for border, face and text.
 */
namespace Rattletrap.Host.Rendering;

enum GuiLook { Label, Button, HeldButton }

/// <summary>A control that the last GUI pass asked for, kept until the frame is drawn.</summary>
readonly record struct GuiControl(Rect Area, string Text, GuiLook Look)
{
    const float Gap = 3, Border = 2, Padding = 10;
    const float TextSizePerScreenHeight = 1 / 30f;

    static Color BorderColor => Color.FromRgba(0x3b1f3aff);

    Color FaceColor => Color.FromRgba(Look == GuiLook.HeldButton ? 0x2f6f86ffu : 0x4a9bb5ffu);

    public void Paint(Painter painter, TextLayout layout)
    {
        Matrix4x4 toScreen = Matrix4x4.CreateTranslation(Area.Center.X, Screen.Height - Area.Center.Y, 0);
        if (Look != GuiLook.Label)
        {
            painter.Use(toScreen, Material.Plain, Color.White);
            painter.DrawQuad(Inset(Gap), default, BorderColor);
            painter.DrawQuad(Inset(Gap + Border), default, FaceColor);
        }

        Font font = Font.Default;
        Rect room = Inset(Look == GuiLook.Label ? 0 : Padding);
        layout.Arrange(Text, new TextStyle(font, Screen.Height * TextSizePerScreenHeight, 1, TextAnchor.Center, room.Width, room.Height, TextFit.Wrap));
        painter.Use(toScreen, font.Material, Color.White);
        layout.Paint(painter);
    }

    /// <summary>
    /// Shrinks the area by the margin on every side, centred on zero: 100 by 40 with margin 10
    /// gives x -40, y -10, width 80, height 20.
    /// </summary>
    Rect Inset(float margin) => new(margin - Area.Width / 2, margin - Area.Height / 2, Area.Width - 2 * margin, Area.Height - 2 * margin);
}
