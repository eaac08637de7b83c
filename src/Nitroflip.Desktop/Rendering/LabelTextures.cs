using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>How one label looks once drawn: its text at a pixel size with its outline and shadow, in final colours.</summary>
internal readonly record struct LabelLook(string text, int pixelSize, int column, Color fill, Color outline, Color shadow, Vector2 shadowOffset)
{
    // raylib's Color has no equality of its own, and the default one boxes: compared as packed bits.
    public bool Equals(LabelLook other) =>
        pixelSize == other.pixelSize && column == other.column && Packed(fill) == Packed(other.fill) && Packed(outline) == Packed(other.outline)
        && Packed(shadow) == Packed(other.shadow) && shadowOffset == other.shadowOffset && string.Equals(text, other.text, StringComparison.Ordinal);

    public override int GetHashCode() => HashCode.Combine(text, pixelSize, column, Packed(fill), Packed(outline), Packed(shadow), shadowOffset);

    private static uint Packed(Color c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
}

/// <summary>
/// Each label drawn once into a picture in the shared <see cref="LabelAtlas"/> (glyphs, outline
/// ring and shadow together), so a frame shows it as one quad instead of a dozen glyph passes.
/// Colours are stored premultiplied by alpha so the UI can fade a label with one tint. Labels not
/// shown for a couple of seconds are released; when the atlas is full, those not shown a frame ago.
/// </summary>
internal sealed class LabelTextures : IDisposable
{
    private const int KeepFrames = 120;
    private const int MaxLabels = 512;
    private const float LineGap = 0.2f;
    private const int OutlineDirections = 12;

    /// <summary>New labels are drawn side by side in a target this wide (or as wide as the widest) and at most this tall.</summary>
    private const int BatchWidth = 1024;
    private const int BatchHeight = 1024;

    /// <summary>Clear pixels between two labels drawn in one target.</summary>
    private const int BatchGap = 2;

    private const int NewLabelsAtOnce = 64;

    private readonly Typeface typeface;
    private readonly Utf8Line utf8 = new();
    private readonly Dictionary<LabelLook, Entry> labels = new(64);
    private readonly List<LabelLook> stale = new();
    private readonly LabelAtlas atlas = new();
    // Sized for a whole panel's new labels, so the first one shown mid-ride does not grow them.
    private readonly List<LabelLook> wanted = new(NewLabelsAtOnce);
    private readonly List<Piece> pieces = new(NewLabelsAtOnce);
    private long frame;

    public LabelTextures(Typeface typeface) => this.typeface = typeface;

    /// <param name="source">The label's picture in <paramref name="texture"/>.</param>
    public readonly record struct Label(Texture2D texture, Rectangle source, int padding, float width, float height);

    /// <summary>A struct, so a label made for a text that changes every second (a clock) allocates nothing.</summary>
    private struct Entry(Label label)
    {
        public readonly Label label = label;
        public long lastUsed;
    }

    /// <summary>
    /// Notes a label the frame shows: a kept one counts as used, a new one waits for
    /// <see cref="DrawWanted"/>, which draws all of them together.
    /// </summary>
    public void Want(in LabelLook look)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(labels, look);
        if (!Unsafe.IsNullRef(ref entry)) entry.lastUsed = frame;
        else if (!wanted.Contains(look)) wanted.Add(look);
    }

    /// <summary>Draws the labels wanted since the last call, in as few targets as they fit. Call outside any scissor or other target.</summary>
    public void DrawWanted()
    {
        for (var first = 0; first < wanted.Count;) first = DrawBatch(first);
        wanted.Clear();
    }

    /// <summary>The label's texture, drawn now if it is not kept. Call outside any scissor or other target.</summary>
    public Label Get(in LabelLook look)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(labels, look);
        if (Unsafe.IsNullRef(ref entry))
        {
            Want(look);
            DrawWanted();
            entry = ref CollectionsMarshal.GetValueRefOrNullRef(labels, look);
        }
        entry.lastUsed = frame;
        return entry.label;
    }

    /// <summary>The width and height of a label's text block in pixels, without its padding.</summary>
    private unsafe Vector2 Measure(string text, int pixelSize)
    {
        var font = typeface.At(pixelSize, text);
        var spacing = Spacing(pixelSize);
        var width = 0f;
        var lineCount = 0;
        foreach (var line in text.AsSpan().Split('\n'))
        {
            fixed (byte* bytes = utf8.Terminated(text.AsSpan(line)))
                width = MathF.Max(width, Raylib.MeasureTextEx(font, (sbyte*)bytes, pixelSize, spacing).X);
            lineCount++;
        }
        return new Vector2(MathF.Ceiling(width), BlockHeight(lineCount, pixelSize));
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 60 == 0) Release(frame - KeepFrames);
    }

    private void Release(long usedBefore)
    {
        stale.Clear();
        foreach (var (look, entry) in labels)
            if (entry.lastUsed < usedBefore) stale.Add(look);
        foreach (var look in stale)
        {
            Unload(labels[look].label);
            labels.Remove(look);
        }
    }

    private void Unload(in Label label)
    {
        if (atlas.Holds(label.texture)) atlas.Remove(label.source);
        else Raylib.UnloadTexture(label.texture);
    }

    /// <summary>A new label laid out for drawing: where its picture goes in the batch's target.</summary>
    private struct Piece
    {
        public LabelLook look;
        public int outlineWidth, padding, x, y, width, height;
        public Vector2 block;
    }

    private Piece Lay(in LabelLook look)
    {
        var size = look.pixelSize;
        var outlineWidth = look.outline.A > 0 ? Math.Max(1, (int)MathF.Round(size / 14f)) : 0;
        var shadowReach = look.shadow.A > 0 ? (int)MathF.Ceiling(MathF.Max(MathF.Abs(look.shadowOffset.X), MathF.Abs(look.shadowOffset.Y))) : 0;
        var padding = outlineWidth + shadowReach + 1;
        var block = Measure(look.text, size);
        return new Piece
        {
            look = look, outlineWidth = outlineWidth, padding = padding, block = block,
            width = (int)block.X + padding * 2, height = (int)block.Y + padding * 2,
        };
    }

    /// <summary>
    /// The wanted labels from <paramref name="first"/> on, in rows across one target as far as it
    /// reaches, drawn and read back at once; the place of the first label it left for the next batch.
    /// </summary>
    private int DrawBatch(int first)
    {
        pieces.Clear();
        int x = 0, y = 0, rowHeight = 0, targetWidth = 1;
        var next = first;
        for (; next < wanted.Count; next++)
        {
            var piece = Lay(wanted[next]);
            if (x > 0 && x + piece.width > BatchWidth) (x, y, rowHeight) = (0, y + rowHeight + BatchGap, 0);
            if (next > first && y + piece.height > BatchHeight) break;
            (piece.x, piece.y) = (x, y);
            x += piece.width + BatchGap;
            rowHeight = Math.Max(rowHeight, piece.height);
            targetWidth = Math.Max(targetWidth, piece.x + piece.width);
            pieces.Add(piece);
        }
        var target = BeginTarget(targetWidth, y + rowHeight);
        foreach (var piece in pieces) DrawGlyphs(piece);
        EndTarget();
        // Sampling a texture that was once a render target stalled the software rasteriser until
        // the whole frame so far was drawn; a plain texture with the same pixels does not. One
        // read-back for the batch: each waits for everything drawn before it.
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref image);
        foreach (var piece in pieces)
        {
            var picture = Raylib.ImageFromImage(image, new Rectangle(piece.x, piece.y, piece.width, piece.height));
            var label = new Label(Store(picture, out var source), source, piece.padding, piece.block.X, piece.block.Y);
            Raylib.UnloadImage(picture);
            if (labels.Count >= MaxLabels) Release(frame);
            labels.Add(piece.look, new Entry(label) { lastUsed = frame });
        }
        Raylib.UnloadImage(image);
        return next;
    }

    /// <summary>The label's shadow, outline ring and glyphs at its place in the target, cut to its own picture.</summary>
    private unsafe void DrawGlyphs(in Piece piece)
    {
        var look = piece.look;
        var size = look.pixelSize;
        // Asked for again: a later label of the batch may have brought this size glyphs it lacked,
        // and the picture laid out with is gone.
        var font = typeface.At(size, look.text);
        var spacing = Spacing(size);
        Raylib.BeginScissorMode(piece.x, piece.y, piece.width, piece.height);
        var y = (float)(piece.y + piece.padding);
        foreach (var line in look.text.AsSpan().Split('\n'))
        {
            fixed (byte* bytes = utf8.Terminated(look.text.AsSpan(line)))
            {
                var s = (sbyte*)bytes;
                var width = Raylib.MeasureTextEx(font, s, size, spacing).X;
                var x = piece.x + piece.padding + look.column switch
                {
                    0 => 0f,
                    1 => MathF.Round((piece.block.X - width) * 0.5f),
                    _ => piece.block.X - width,
                };
                var at = new Vector2(x, y);
                if (look.shadow.A > 0) Raylib.DrawTextEx(font, s, at + look.shadowOffset, size, spacing, look.shadow);
                for (var k = 0; k < OutlineDirections && piece.outlineWidth > 0; k++)
                {
                    var (sin, cos) = MathF.SinCos(k * MathF.Tau / OutlineDirections);
                    Raylib.DrawTextEx(font, s, at + new Vector2(cos, sin) * piece.outlineWidth, size, spacing, look.outline);
                }
                Raylib.DrawTextEx(font, s, at, size, spacing, look.fill);
            }
            y += size * (1f + LineGap);
        }
        Raylib.EndScissorMode();
    }

    /// <summary>The picture in the atlas, making room there from labels not shown lately, or else in a texture of its own.</summary>
    private Texture2D Store(Image picture, out Rectangle source)
    {
        if (atlas.TryAdd(picture, out var shared, out source)) return shared;
        Release(frame - 1);
        if (atlas.TryAdd(picture, out shared, out source)) return shared;
        var own = Raylib.LoadTextureFromImage(picture);
        Raylib.SetTextureFilter(own, TextureFilter.Point);
        source = new Rectangle(0f, 0f, own.Width, own.Height);
        return own;
    }

    /// <summary>Glyph atlases of each shape drawn into a label's target, as <see cref="UiDrawer.PrepareShaders"/> asks.</summary>
    public static void PrepareShaders()
    {
        var target = BeginTarget(4, 4);
        TextureShapes.DrawEach(PixelFormat.UncompressedGrayscale, TextureFilter.Bilinear, CoverageTexture.Load);
        EndTarget();
        Raylib.UnloadRenderTexture(target);
    }

    /// <summary>A cleared target of the size given, drawn into with straight colours that come out premultiplied.</summary>
    private static RenderTexture2D BeginTarget(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(Gl.SrcAlpha, Gl.OneMinusSrcAlpha, Gl.One, Gl.OneMinusSrcAlpha, Gl.FuncAdd, Gl.FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        return target;
    }

    private static void EndTarget()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private float Spacing(int pixelSize) => typeface.isBuiltInFallback ? pixelSize / 10f : 0f;

    private static float BlockHeight(int lineCount, int pixelSize) => MathF.Ceiling(pixelSize * (lineCount + (lineCount - 1) * LineGap));

    public void Dispose()
    {
        foreach (var entry in labels.Values) Unload(entry.label);
        labels.Clear();
        atlas.Dispose();
    }

    /// <summary>The OpenGL blend constants raylib's custom blend takes.</summary>
    private static class Gl
    {
        public const int One = 1;
        public const int SrcAlpha = 0x0302;
        public const int OneMinusSrcAlpha = 0x0303;
        public const int FuncAdd = 0x8006;
    }
}
