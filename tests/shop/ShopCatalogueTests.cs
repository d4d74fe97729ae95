/*
 * Feeds small pieces of JSON to the shop's readers and checks the statuses, texts, stock and
 * counts that come out. Read parses one product against a set of known casinos, which Casinos
 * builds, and statuses and visibility are judged at the fixed Now, so the dates in the data keep
 * their meaning whenever the tests run. The tests share only constants and can run in any order.
 */
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Screens;
using SkiaSharp;
using Xunit;

namespace Corvanthe.Tests.Shop;

/// <summary>Reading the catalogue and the rules that give a gift its status at a casino.</summary>
public sealed class ShopCatalogueTests
{
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Builds new objects on each call, which matters because reading a product list writes
    /// productCount into the establishments it is given.
    /// </summary>
    private static ShopParameters Casinos(params int[] ids) => new()
    {
        establishments = ids.ToDictionary(id => id, id => new ShopEstablishment { id = id, label = "Casino " + id }),
    };

    private static ShopProductDetails Read(string json, ShopParameters? parameters = null) =>
        ShopProductDetails.Read(JsonValue.Parse(json)!, parameters ?? Casinos(3, 5, 7));

    /// <summary>
    /// Members without the surrounding braces, so that a test can append its own after a comma. It
    /// has no establishments, dates or stock; each test that uses it adds the ones it is about.
    /// </summary>
    private const string Base = "\"valid\":true,\"ID\":7,\"LABEL\":\"Montre\",\"description\":\"<p>Belle <b>montre</b></p>\",\"PRICE\":1500";

    /// <summary>
    /// Entry 0 speaks for a casino that has no entry of its own, and a missing or null stock sets
    /// no limit. At casino 5, an own stock of 0 wins over the 9 of entry 0, giving SoldOut. With
    /// entries for 3 and 7 only, casino 5 is not served and is SoldOut too. Casino 42 is not among
    /// the known ones, so its 4 pieces do not count.
    /// </summary>
    [Theory]
    [InlineData("[{\"ID\":0}]", 5, ShopProductStatus.Available)]
    [InlineData("[{\"ID\":3,\"stock\":2},{\"ID\":7}]", 5, ShopProductStatus.SoldOut)]
    [InlineData("[{\"ID\":5,\"stock\":null}]", 5, ShopProductStatus.Available)]
    [InlineData("[{\"ID\":5,\"stock\":0},{\"ID\":0,\"stock\":9}]", 5, ShopProductStatus.SoldOut)]
    [InlineData("[{\"ID\":0,\"stock\":0}]", 3, ShopProductStatus.SoldOut)]
    [InlineData("{\"a\":{\"ID\":5,\"stock\":4}}", 5, ShopProductStatus.Available)]
    [InlineData("[{\"ID\":42,\"stock\":4}]", 42, ShopProductStatus.SoldOut)]
    public void The_stock_at_a_casino_decides_when_the_dates_and_the_whole_stock_allow(string establishments, int casino, ShopProductStatus status)
    {
        var product = Read("{" + Base + ",\"establishments\":" + establishments + "}");
        Assert.Equal(status, product.GetStatus(casino, Now));
        // Without a casino, only the dates and the whole stock decide. Base sets neither, so the
        // answer stays Available even in the rows where the chosen casino is sold out.
        Assert.Equal(ShopProductStatus.Available, product.GetStatus(null, Now));
    }

    /// <summary>
    /// The first three rows all have a stock of 0, yet only the third, whose dates enclose 1 June,
    /// reports SoldOut. A start on 2 June or an end on 31 May is answered before the stock is
    /// looked at.
    /// </summary>
    [Theory]
    [InlineData("\"validitybegin\":\"2026-06-02T00:00:00\",\"stock\":0", ShopProductStatus.SoonAvailable)]
    [InlineData("\"validityend\":\"2026-05-31T00:00:00\",\"stock\":0", ShopProductStatus.NotAvailableAnymore)]
    [InlineData("\"validitybegin\":\"2026-05-01T00:00:00\",\"validityend\":\"2026-07-01T00:00:00\",\"stock\":0", ShopProductStatus.SoldOut)]
    [InlineData("\"validitybegin\":null,\"validityend\":null,\"stock\":null", ShopProductStatus.Available)]
    public void Dates_come_before_the_stock(string fields, ShopProductStatus status)
    {
        // Entry 0 without a stock serves casino 5 without limiting it, so the answers with and
        // without a casino must agree.
        var product = Read("{" + Base + "," + fields + ",\"establishments\":[{\"ID\":0}]}");
        Assert.Equal(status, product.GetStatus(null, Now));
        Assert.Equal(status, product.GetStatus(5, Now));
    }

    [Fact]
    public void Each_status_has_its_words_and_its_colours()
    {
        // The last row casts 9 to the enum and expects empty words and transparent colours, not an
        // exception.
        var table = new (ShopProductStatus Status, string Lower, string Upper, SKColor Band, SKColor Stock)[]
        {
            (ShopProductStatus.Available, "Disponible", "DISPONIBLE", new(62, 62, 62), new(62, 62, 62)),
            (ShopProductStatus.SoldOut, "Epuisé", "EPUISE", new(255, 89, 89), new(255, 0, 0)),
            (ShopProductStatus.SoonAvailable, "Prochainement disponible", "PROCHAINEMENT DISPONIBLE", new(89, 192, 89), new(0, 128, 0)),
            (ShopProductStatus.NotAvailableAnymore, "Plus disponible", "PLUS DISPONIBLE", new(89, 89, 255), new(0, 0, 255)),
            ((ShopProductStatus)9, "", "", SKColors.Transparent, SKColors.Transparent),
        };
        foreach (var (status, lower, upper, band, stock) in table)
        {
            Assert.Equal(lower, status.GetStatusLabel(false));
            Assert.Equal(upper, status.GetStatusLabel(true));
            Assert.Equal(band, status.GetStatusColor(ShopProductStatusContext.AvailabilityBand));
            Assert.Equal(stock, status.GetStatusColor(ShopProductStatusContext.Stock));
        }
    }

    [Fact]
    public void A_product_is_read_cleaned_and_its_unknown_casinos_and_pictures_left_out()
    {
        var product = Read("{" + Base + ",\"mentions\":null,\"stock\":3,\"establishments\":[{\"ID\":3,\"stock\":1},{\"ID\":99,\"stock\":5},{\"ID\":0}],\"IMAGE\":{\"thumb\":\"http://h/t.svg\"}}");
        Assert.Equal("Belle montre", product.Description);
        Assert.Null(product.Mentions);
        Assert.Equal(3, product.TotalStock);
        // Casino 99 is unknown to the parameters and is dropped, while entry 0 stays although it
        // is no casino's id.
        Assert.Equal([0, 3], product.stockByEstablishment.Keys.Order());
        Assert.Null(product.stockByEstablishment[0]);
        Assert.Equal("http://h/t.svg", product.GetImageURL(ShopProductImageType.Thumb));
        // A picture that is not in the data gives an empty string, not null.
        Assert.Equal("", product.GetImageURL(ShopProductImageType.Detail));
        // Casino 5 has no entry of its own and is served through entry 0.
        Assert.True(product.ServedAtEstablishment(5));
    }

    [Fact]
    public void A_description_of_84_characters_stays_whole_and_a_longer_one_is_cut_to_84()
    {
        var exact = new ShopProductDetails { Description = new string('a', 84) };
        var longer = new ShopProductDetails { Description = new string('b', 85) };
        Assert.Equal(exact.Description, exact.ShortDescription);
        // The three dots count towards the limit: 81 letters and 3 dots make 84.
        Assert.Equal(new string('b', 81) + "...", longer.ShortDescription);
    }

    /// <summary>A tile shows the short description ending on a whole word, never cut inside one.</summary>
    [Theory]
    [InlineData("Une bouteille de champagne brut à partager, remise avec son seau à glace aux couleurs du casino.",
        "Une bouteille de champagne brut à partager, remise avec son seau à glace aux...")]
    [InlineData("Douze macarons aux parfums de la Riviera : citron de Menton, violette, pistache et fleur d'oranger.",
        "Douze macarons aux parfums de la Riviera : citron de Menton, violette, pistache...")]
    [InlineData("Un cocktail signature du barman.", "Un cocktail signature du barman.")]
    public void A_tile_cuts_a_long_description_after_a_whole_word(string description, string shown)
    {
        // The first text is cut after 81 characters, inside "couleurs", leaving "coul..."; the
        // tile goes back to the end of "aux". The full description is passed along with the short
        // one, and a text that was never shortened comes back unchanged.
        var product = new ShopProductDetails { Description = description };
        Assert.Equal(shown, ShopProductIcon.WholeWords(product.ShortDescription, product.Description));
    }

    [Fact]
    public void The_list_keeps_valid_visible_products_and_counts_them_per_casino()
    {
        var parameters = Casinos(3, 5);
        var json = JsonValue.Parse("""
            {"data":[
              {"valid":true,"ID":1,"LABEL":"A","description":"","PRICE":1,"establishments":[{"ID":0}]},
              {"valid":false,"ID":2,"LABEL":"B","description":"","PRICE":1,"establishments":[{"ID":3}]},
              {"valid":true,"ID":3,"LABEL":"C","description":"","PRICE":1,"establishments":[{"ID":5}],"visibilitybegin":"2026-07-01T00:00:00"},
              {"valid":true,"ID":4,"LABEL":"D","description":"","PRICE":1,"establishments":[{"ID":5}],"visibilityend":"2026-06-30T00:00:00"}
            ]}
            """)!;
        var list = ShopProductList.Read(json, parameters, Now);
        // Product 2 is not valid and product 3 becomes visible only on 1 July. Product 4 stays
        // visible until 30 June, so it is kept.
        Assert.Equal([1, 4], list.Products.Keys);
        // Product 1 counts at both casinos through entry 0, and product 4 adds one at casino 5,
        // giving 1 and 2. Product 3 also names casino 5 but was left out, so it must not raise
        // that count to 3.
        Assert.Equal(1, parameters.establishments[3].productCount);
        Assert.Equal(2, parameters.establishments[5].productCount);
    }

    [Theory]
    [InlineData("\"PRICE\":\"1500\"")]
    [InlineData("\"PRICE\":15.5")]
    [InlineData("\"valid\":1")]
    [InlineData("\"stock\":\"3\"")]
    public void A_value_of_the_wrong_type_makes_the_product_unreadable(string wrong)
    {
        // Splitting at commas works only while no value in this string contains one.
        var fields = "\"valid\":true,\"ID\":7,\"LABEL\":\"Montre\",\"description\":\"\",\"PRICE\":15";
        var key = wrong[..wrong.IndexOf(':', StringComparison.Ordinal)];
        // The good member with the same key is removed before the wrong one is appended, so the
        // key appears once and the reader cannot meet the valid value instead. For stock there is
        // nothing to remove.
        var json = "{" + string.Join(",", fields.Split(',').Where(f => !f.StartsWith(key, StringComparison.Ordinal)).Append(wrong)) + ",\"establishments\":[{\"ID\":0}]}";
        Assert.Throws<InvalidCastException>(() => Read(json));
    }

    [Fact]
    public void Casinos_and_categories_sort_by_label_and_equal_labels_both_stay()
    {
        var a = new ShopCategory { id = 1, label = "Été" };
        var b = new ShopCategory { id = 2, label = "Accessoires" };
        var c = new ShopCategory { id = 3, label = "Accessoires" };
        Assert.True(b.CompareTo(a) < 0);
        // The ids differ, but only the labels are compared. A result of 0 therefore does not mean
        // the same category.
        Assert.Equal(0, b.CompareTo(c));
        // A plain string is accepted as well and compared as a label.
        Assert.Equal(0, b.CompareTo("Accessoires"));
    }
}
