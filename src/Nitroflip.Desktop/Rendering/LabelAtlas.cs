using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// One texture that the labels' pictures share, so a run of labels is one draw for the driver
/// instead of one draw a label. A label too big for it, or made while it is full, keeps a texture
/// of its own. The texture is made with the first label.
/// </summary>
internal sealed class LabelAtlas : IDisposable
{
    public const int Width = 1024;
    public const int Height = 256;

    /// <summary>Taller labels (the countdown's digits) would take a shelf of their own.</summary>
    private const int TallestLabel = Height / 2;

    private readonly ShelfPacker packer = new(Width, Height);
    private Texture2D texture;

    /// <summary>Copies <paramref name="picture"/> (straight RGBA bytes) into the atlas; false when it does not fit.</summary>
    public unsafe bool TryAdd(Image picture, out Texture2D atlas, out Rectangle source)
    {
        source = default;
        atlas = texture;
        if (picture.Height > TallestLabel || !packer.TryPlace(picture.Width, picture.Height, out var x, out var y)) return false;
        if (texture.Id == 0) texture = atlas = Make();
        source = new Rectangle(x, y, picture.Width, picture.Height);
        Raylib.UpdateTextureRec(texture, source, picture.Data);
        return true;
    }

    /// <summary>Whether <paramref name="label"/> lives in the atlas rather than in a texture of its own.</summary>
    public bool Holds(Texture2D label) => texture.Id != 0 && label.Id == texture.Id;

    public void Remove(Rectangle source) => packer.Free((int)source.X, (int)source.Y);

    private static Texture2D Make()
    {
        var blank = Raylib.GenImageColor(Width, Height, new Color(0, 0, 0, 0));
        var made = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(made, TextureFilter.Point);
        return made;
    }

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = default;
    }
}
