namespace Rattletrap.Game.GameFrame;

/// <summary>Keeps its object on some device families only.</summary>
public sealed class DeviceDependency : Component
{
    public List<DeviceInfo.DeviceFamily> enabledOnDevices = [];

    protected override void OnStart()
    {
        if (!enabledOnDevices.Contains(DeviceInfo.ActiveDeviceFamily))
            Owner.Destroy();
    }
}
