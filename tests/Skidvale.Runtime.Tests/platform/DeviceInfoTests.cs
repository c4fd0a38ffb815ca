using Skidvale.Runtime.Platform;

namespace Skidvale.Runtime.Tests.Platform;

public class DeviceInfoTests
{
    // The feedback mail is built from these on any machine; none may throw or come out empty.
    [Fact]
    public void Every_field_answers_on_this_machine()
    {
        Assert.False(string.IsNullOrWhiteSpace(DeviceInfo.AppVersion));
        Assert.False(string.IsNullOrWhiteSpace(DeviceInfo.OperatingSystemName));
        Assert.False(string.IsNullOrWhiteSpace(DeviceInfo.OperatingSystemVersion));
        Assert.False(string.IsNullOrWhiteSpace(DeviceInfo.DeviceModel));
        Assert.False(string.IsNullOrWhiteSpace(DeviceInfo.ProcessorType));
        Assert.DoesNotContain('+', DeviceInfo.AppVersion);
    }
}
