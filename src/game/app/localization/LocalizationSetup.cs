using Morrowgate.Engine;
using Morrowgate.LocalizationEngine;

namespace Brisquel.RaRudozaded.Localisation;

/// <summary>The localisation manager of the managers scene: French only, and forced, so that a device set to another language still reads French.</summary>
public static class LocalizationSetup
{
    public const string FrenchFile = "localization/fr.json";

    public static void Register() => ManagerHooks.Add(managers => managers.Add(new LocalizationManager
    {
        m_forceLanguage = true,
        m_forcedLanguage = "French",
        m_jsonLocalizationFiles = [TextAsset.Load(FrenchFile)],
    }));
}
