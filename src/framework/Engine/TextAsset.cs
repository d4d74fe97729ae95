namespace Morrowgate.Engine;

/// <summary>A text file shipped with the app, read once from the assets folder.</summary>
public sealed class TextAsset(string name, string text)
{
    public string name { get; } = name;

    public string text { get; } = text;

    /// <summary>Reads an asset by its path under the assets folder; absent when there is no such file.</summary>
    public static TextAsset? Load(string path)
    {
        using var stream = Lantern.App.Current.Options.Assets.Open(path);
        if (stream is null)
            return null;
        using var reader = new StreamReader(stream);
        return new TextAsset(Path.GetFileNameWithoutExtension(path), reader.ReadToEnd());
    }

    public override string ToString() => name;
}
