/*
 * Separates items built from a component description from picture or shape items.
 */
namespace UiToolkit.Packages;

public enum PackageItemType
{
    Component,
    Image,
}
