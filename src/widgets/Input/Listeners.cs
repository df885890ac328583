namespace Ostravine.Widgets;

/// <summary>A component that hears the taps on its widget, and thereby makes it tappable.</summary>
public interface ITapListener
{
    void OnTap();
}

/// <summary>A component that hears its widget being pressed and released, also when a drag or anything else ends it.</summary>
public interface IPressListener
{
    void OnPress(bool down);
}
