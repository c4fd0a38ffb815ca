namespace Skidvale.Garage;

/// <summary>Step events the garage reports to the merge lesson.</summary>
public enum Tutorial_MergeType
{
    None = -1,
    Step1 = 0,
    Step2 = 1,
    Step3 = 2,
    Step4 = 3,
    Step5 = 4,
    StepMax = 5,
}
