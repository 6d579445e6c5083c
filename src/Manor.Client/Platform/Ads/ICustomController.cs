namespace Manor.Client.Platform.Ads;

/// <summary>What the ad service may learn about the device. Everything, unless a subclass says otherwise.</summary>
public abstract class ICustomController
{
    public virtual bool canReadLocation() => true;

    public virtual bool canUsePhoneState() => true;

    public virtual bool canUseOaid() => true;

    public virtual bool canUseMacAddress() => true;

    public virtual bool canUseNetworkState() => true;

    public virtual bool canUseStoragePermission() => true;

    public virtual bool canReadInstalledPackages() => true;

    public virtual bool canUsePersonalizedAd() => true;

    public virtual bool canUseSensor() => true;
}
