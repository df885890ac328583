namespace Ostravine;

/// <summary>Base class of the copyable save records.</summary>
public class IClone
{
    /// <summary>A member-by-member copy: lists and other objects stay shared with the source.</summary>
    public T ShallowCopy<T>() where T : class => (T)MemberwiseClone();
}
