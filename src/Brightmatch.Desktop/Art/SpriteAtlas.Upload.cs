using Brightmatch.Desktop.Rendering;
using Raylib_cs;

namespace Brightmatch.Desktop.Art;

/// <summary>The painting of one sprite into its cell and the cell's way onto its page.</summary>
internal sealed partial class SpriteAtlas
{
    private byte[] Bake(int index)
    {
        var def = _defs[index];
        var cell = AtlasCell.Build(def.Render(def.ScaleAt(Detail)), _layout.Slots[index], _layout);
        _garbage.Check();
        return cell;
    }

    /// <summary>The texture of a page, made when its first sprite goes onto it (a texture of its own for a picture
    /// painted on demand is made only if it is drawn).</summary>
    private Texture2D PageOf(int index)
    {
        if (!_made[index])
        {
            _made[index] = true;
            _pages[index] = CreatePage(_layout.Pages[index]);
        }
        return _pages[index];
    }

    private Texture2D CreatePage(AtlasPage page)
    {
        var levels = AtlasCell.LevelsOf(page, _layout);
        var id = page.Width <= _maxTextureSide && page.Height <= _maxTextureSide ? OpenGl.CreateTexture(page.Width, page.Height, levels) : 0;
        if (id == 0)
            _log($"SpriteAtlas: could not make a {page.Width} × {page.Height} texture; its sprites will show as missing");
        return new Texture2D { Id = id, Width = page.Width, Height = page.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Writes a baked cell and each of its mip levels into its page; a sprite without a picture (its
    /// painting failed) draws as the placeholder.</summary>
    private void Upload(int index, byte[]? picture)
    {
        _resident[index] = true;
        _residentCount++;
        if (_defs[index].Painting != SpritePainting.OnDemand)
            _residentBackground++;
        var slot = _layout.Slots[index];
        var page = PageOf(slot.Page);
        if (picture is null || page.Id == 0)
        {
            var placeholder = _defs.Length - 1;
            if (index == placeholder)
                return;
            if (!_resident[placeholder])
                Upload(placeholder, _baker.Take(placeholder));
            _sprites[index] = _sprites[placeholder];
            return;
        }
        // what the batch holds so far is drawn before the texture changes under it
        Rlgl.DrawRenderBatchActive();
        var cell = slot.Cell;
        var offset = 0;
        for (var level = 0; level < page.Mipmaps; level++)
        {
            var (w, h) = (Math.Max(1, cell.Width >> level), Math.Max(1, cell.Height >> level));
            OpenGl.Write(page.Id, level, cell.X >> level, cell.Y >> level, w, h, picture.AsSpan(offset, w * h * 4));
            offset += w * h * 4;
        }
        _sprites[index] = new AtlasSprite(page, new Rectangle(slot.Sprite.X, slot.Sprite.Y, slot.Sprite.Width, slot.Sprite.Height), _defs[index].ScaleAt(Detail));
    }
}
