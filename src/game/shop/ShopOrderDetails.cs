namespace Brisquel.RaRudozaded.Screens;

/// <summary>The order being placed: the gift and the casino where it will be collected.</summary>
public readonly record struct ShopOrderDetails(ShopEstablishment Establishment, ShopProductDetails ProductDetails);
