namespace Brisquel.RaRudozaded.Checkin;

/// <summary>A camera frame waiting to be decoded: RGBA pixels, bottom row first; no pixels means no frame.</summary>
public struct QRReaderData
{
    public byte[]? texturePixels;
    public int textureWidth;
    public int textureHeight;
}
