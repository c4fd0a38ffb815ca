namespace Skidvale.Garage;

/// <summary>A popup that pays the income earned over <c>seconds</c> away (it shows itself only when that is not 0).</summary>
public interface IOfflineIncomePopup
{
    void SetSeconds(int seconds);
}
