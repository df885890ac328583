/*
 * Declares an empty static class that holds no members or state.
 */
namespace Ostravine.Widgets;

internal static class Layer;
