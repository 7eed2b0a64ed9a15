namespace CrescentArena.Platform.Ads;

/// <summary>One ad request; test devices it names get test ads.</summary>
public sealed class AdRequest
{
    private AdRequest(IReadOnlyList<string> testDevices) => TestDevices = testDevices;

    /// <summary>The device ids marked as test devices.</summary>
    public IReadOnlyList<string> TestDevices { get; }

    /// <summary>Builds requests.</summary>
    public sealed class Builder
    {
        private readonly List<string> _testDevices = [];

        /// <summary>Marks a device as a test device.</summary>
        public Builder AddTestDevice(string deviceId)
        {
            _testDevices.Add(deviceId);
            return this;
        }

        public AdRequest Build() => new([.. _testDevices]);
    }
}
