using System.Diagnostics;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>
/// A bitmap on its way to the graphics card, sent within what a frame may spend on sending (<see cref="Textures"/>). A large
/// one goes a band of rows at a time into a texture of its size, over as many frames as it takes: sent whole, a board's
/// ground held up the frame that first showed it by 20 ms under the software driver. Only one large bitmap is on its way at
/// a time, since until it has arrived it is held twice, in memory and on the card.
/// </summary>
internal sealed class TextureUpload(SKImage bitmap, GRContext card) : IDisposable
{
    /// <summary>What one band holds at most, about a millisecond's sending under the software driver.</summary>
    internal const long BandBytes = 1 << 20;

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private readonly int bandRows = (int)Math.Clamp(BandBytes / Math.Max(1, bitmap.Info.RowBytes), 1, bitmap.Height);
    private SKSurface? target;
    private SKImage? sent;
    private int rowsSent;

    /// <summary>Sends bands while the frame has room for them, or all that is left.</summary>
    /// <returns>Whether the whole bitmap is on the card.</returns>
    public bool Advance(bool atOnce)
    {
        if (!atOnce && IsLarge && !Textures.TakeLargeTurn(this))
            return false;
        // Each band counts at once, so that a frame stops at its allowance in time, and not only in bytes, within one bitmap too.
        while (rowsSent < bitmap.Height && (atOnce || Textures.FrameHasRoom))
        {
            var began = Stopwatch.GetTimestamp();
            SendBand();
            Textures.Spent(Stopwatch.GetElapsedTime(began));
        }

        return rowsSent >= bitmap.Height;
    }

    private bool IsLarge => bitmap.Info.BytesSize64 > BandBytes;

    /// <summary>The texture, the rest sent first; the bitmap in memory is let go.</summary>
    public SKImage Finish()
    {
        Advance(atOnce: true);
        var texture = sent ?? target!.Snapshot();
        sent = null;
        target?.Dispose();
        target = null;
        Textures.EndLargeTurn(this);
        if (texture != bitmap)
            bitmap.Dispose();
        return texture;
    }

    public void Dispose()
    {
        Textures.EndLargeTurn(this);
        target?.Dispose();
        if (sent != bitmap)
            sent?.Dispose();
        bitmap.Dispose();
        (target, sent) = (null, null);
    }

    private void SendBand()
    {
        if (rowsSent == 0 && (!IsLarge || (target = SKSurface.Create(card, budgeted: true, bitmap.Info)) is null))
        {
            sent = Textures.Send(bitmap) ?? bitmap;
            rowsSent = bitmap.Height;
            return;
        }

        using var pixels = bitmap.PeekPixels();
        var rows = Math.Min(bandRows, bitmap.Height - rowsSent);
        var info = new SKImageInfo(bitmap.Width, rows, pixels.ColorType, pixels.AlphaType, pixels.ColorSpace);
        using (var band = SKImage.FromPixels(info, pixels.GetPixels() + rowsSent * (nint)pixels.RowBytes, pixels.RowBytes))
        using (var texture = Textures.Send(band))
            target!.Canvas.DrawImage(texture ?? band, 0, rowsSent, SKSamplingOptions.Default, Copy);
        rowsSent += rows;
    }
}
