/*
 * Declares a static class without members, which cannot be instantiated.
 */
namespace Ostravine.Editor;

internal static class Layer;
