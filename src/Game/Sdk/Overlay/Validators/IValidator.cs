namespace Vexa;

/// <summary>A check that the overlay finds and shows by itself.</summary>
public interface IValidator
{
    /// <summary>How bad it is when the check fails.</summary>
    EValidatorLevel Level { get; }

    string Name { get; }

    bool IsValid { get; }
}

/// <summary>A check that is named after a type.</summary>
public interface IValidatorT<T> : IValidator
{
    string IValidator.Name => typeof(T).Name;
}

/// <summary>A check that a global service is registered.</summary>
public interface IValidatorService<T> : IValidatorT<T> where T : class
{
    bool IValidator.IsValid => ServiceLocator.Global.TryGet<T>(out _);
}

public enum EValidatorLevel { None, Warning, Error }
