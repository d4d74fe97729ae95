/*
 * Turns the status worked out by ShopProductDetails.GetStatus into French words and a colour.
 * Tiles ask for the uppercase words and the band colour, the details screen for the mixed-case
 * words and the stock colour.
 */
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

public enum ShopProductStatus { Available = 0, SoldOut = 1, SoonAvailable = 2, NotAvailableAnymore = 3 }

/// <summary>Where a status is shown: the band across a tile, or the stock line of the details screen.</summary>
public enum ShopProductStatusContext { AvailabilityBand = 0, Stock = 1 }

/// <summary>
/// Member names are data: GetImageURL lowercases them into keys, so Thumb looks up "thumb".
/// Renaming one breaks that lookup.
/// </summary>
public enum ShopProductImageType { Thumb = 0, Detail = 1, Original = 2 }

/// <summary>The words and colours of each availability status.</summary>
public static class ShopProductStatusExtensions
{
    /// <summary>
    /// Capitals are written out because they drop the accents, which ToUpper would keep: EPUISE,
    /// not ÉPUISÉ.
    /// </summary>
    public static string GetStatusLabel(this ShopProductStatus status, bool uppercase) => status switch
    {
        ShopProductStatus.Available => uppercase ? "DISPONIBLE" : "Disponible",
        ShopProductStatus.SoldOut => uppercase ? "EPUISE" : "Epuisé",
        ShopProductStatus.SoonAvailable => uppercase ? "PROCHAINEMENT DISPONIBLE" : "Prochainement disponible",
        ShopProductStatus.NotAvailableAnymore => uppercase ? "PLUS DISPONIBLE" : "Plus disponible",
        _ => "",
    };

    /// <summary>
    /// For a status with two colours, the band's arm must precede the general one, which would
    /// match the band as well.
    /// </summary>
    public static SKColor GetStatusColor(this ShopProductStatus status, ShopProductStatusContext context) => (status, context) switch
    {
        (ShopProductStatus.Available, _) => new SKColor(62, 62, 62, 255),
        (ShopProductStatus.SoldOut, ShopProductStatusContext.AvailabilityBand) => new SKColor(255, 89, 89, 255),
        (ShopProductStatus.SoldOut, _) => new SKColor(255, 0, 0, 255),
        (ShopProductStatus.SoonAvailable, ShopProductStatusContext.AvailabilityBand) => new SKColor(89, 192, 89, 255),
        (ShopProductStatus.SoonAvailable, _) => new SKColor(0, 128, 0, 255),
        (ShopProductStatus.NotAvailableAnymore, ShopProductStatusContext.AvailabilityBand) => new SKColor(89, 89, 255, 255),
        (ShopProductStatus.NotAvailableAnymore, _) => new SKColor(0, 0, 255, 255),
        _ => SKColors.Transparent,
    };
}
