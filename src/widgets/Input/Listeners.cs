namespace Ostravine.Widgets;

/// <summary>A component that hears the taps on its widget, and thereby makes it tappable.</summary>
public interface ITapListener
{
    void OnTap();
}

/// <summary>A component that hears its widget being pressed and released; see <see cref="Widget.Pressed"/>.</summary>
public interface IPressListener
{
    void OnPress(bool down);
}
