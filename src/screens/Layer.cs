/*
 * Declares one memberless static class, which can be named but never instantiated.
 */
namespace Ostravine.Screens;

internal static class Layer;
