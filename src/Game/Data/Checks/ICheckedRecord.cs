namespace Quabble.Data;

/// <summary>A record from outside that brings its own numbers within their sound bounds, with <see cref="Outside"/>, once it is read.</summary>
/// <remarks>Remote records and stored values call it as they read one; so does anything else that reads such a record.</remarks>
public interface ICheckedRecord
{
    void Check();
}
