namespace Corvanthe.Tools;

public static class Program
{
    public static int Main(string[] args) => args switch
    {
        ["sounds", var directory] => Sound.RenderSounds.Run(directory),
        ["sounds"] => Sound.RenderSounds.Run("out/sounds"),
        ["sound-profile", var name] => Sound.ProfileSounds.Run(name),
        ["sound-notes", var name, var kind] => Sound.ProfileSounds.Notes(name, kind),
        _ => 0,
    };
}
