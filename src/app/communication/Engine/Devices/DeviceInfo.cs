namespace XJ.RTC.Common;

/// <summary>One camera, microphone or speaker as a device manager lists it.</summary>
public readonly record struct DeviceInfo(string deviceName, string deviceId);
