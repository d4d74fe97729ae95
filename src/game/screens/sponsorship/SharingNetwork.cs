/*
 * Numbers the sharing channels; analytics events carry these integers, so keep them stable.
 */
namespace Brisquel.RaRudozaded.Screens;

public enum SharingNetwork { Copy = 1, Mail = 2, SMS = 3, Facebook = 4, Twitter = 5 }
