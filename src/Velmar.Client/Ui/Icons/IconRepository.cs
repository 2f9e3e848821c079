/*
 * Puts a lookup by id in front of a factory that turns records into icons. The repository keeps no
 * records of its own: each call goes on to the factory, and the overloads that take an id first
 * fetch the record and then call the overload that takes one.
 */
namespace Velmar;

/// <summary>Turns a feature's records into icons.</summary>
public interface IIconFactory
{
    /// <summary>Reads the records again.</summary>
    void Refresh();

    IconDataBase[] GetAllIconData();

    IconDataBase GetIconData(long id);

    IconScrollItemModel CreateScrollItemModel(IconDataBase data);

    IconModelBase CreateIconModel(IconDataBase data);
}

/// <summary>A factory's icons, also by id.</summary>
public interface IIconRepository
{
    void Refresh();

    IconDataBase[] GetAllIconData();

    IconDataBase GetIconData(long id);

    IconScrollItemModel CreateScrollItemModel(IconDataBase data);

    IconScrollItemModel CreateScrollItemModel(long id);

    IconModelBase CreateIconModel(IconDataBase data);

    IconModelBase CreateIconModel(long id);
}

/// <inheritdoc cref="IIconRepository"/>
public class IconRepository(IIconFactory factory) : IIconRepository
{
    /// <summary>
    /// In the initializer the name means the constructor's parameter, in the methods the property,
    /// so they all go through the property.
    /// </summary>
    public IIconFactory factory { get; } = factory;

    public void Refresh() => factory.Refresh();

    public IconDataBase[] GetAllIconData() => factory.GetAllIconData();

    public IconDataBase GetIconData(long id) => factory.GetIconData(id);

    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) => factory.CreateScrollItemModel(data);

    /// <summary>
    /// An id is not checked here, so an unknown one ends as the factory's GetIconData decides.
    /// </summary>
    public IconScrollItemModel CreateScrollItemModel(long id) => CreateScrollItemModel(GetIconData(id));

    public IconModelBase CreateIconModel(IconDataBase data) => factory.CreateIconModel(data);

    public IconModelBase CreateIconModel(long id) => CreateIconModel(GetIconData(id));
}
