using Velmar.Common;

namespace Velmar;

/// <summary>Plain models for a bar of tabs or a group of boxes that carry nothing but their place.</summary>
public static class ChoiceModels
{
    public static TabModel[] Tabs(int count) => [.. Enumerable.Range(0, count).Select(_ => new TabModel())];

    public static CheckBoxModel[] Boxes(int count) => [.. Enumerable.Range(0, count).Select(_ => new CheckBoxModel())];
}
