namespace Ostravine.Core;

/// <summary>A component that leaves the notification center when it is destroyed.</summary>
public class NC_Parent : Component
{
    protected override void OnDestroy() => NC.DC().RemoveO(this);
}
