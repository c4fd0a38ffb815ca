/*
 * Listens for panel updates and language refreshes only while the panel is enabled, dropping both
 * handlers on disable, and sends a fresh selection out through InventoryManager.
 */
using Skidvale.Localisation;

namespace Skidvale.Garage;

// How the panel hears the garage.
public sealed partial class OpenUI
{
    protected override void OnEnable()
    {
        InventoryManager.OnInitRorurUI += InitRorurUI;
        LanguageManager.OnRefreshed += WriteTexts;
    }

    protected override void OnDisable()
    {
        InventoryManager.OnInitRorurUI -= InitRorurUI;
        LanguageManager.OnRefreshed -= WriteTexts;
    }

    private static void ShowSelected(int number) => InventoryManager.DoInitRorurUI(SelectType.Use, number);
}
