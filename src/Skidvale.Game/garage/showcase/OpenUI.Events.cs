using Skidvale.Localisation;

namespace Skidvale.Garage;

// How the panel hears the garage.
public sealed partial class OpenUI
{
    protected override void OnEnable() => LanguageManager.OnRefreshed += WriteTexts;

    protected override void OnDisable() => LanguageManager.OnRefreshed -= WriteTexts;

    private void ShowSelected(int number) => InitRorurUI(SelectType.Use, number);
}
