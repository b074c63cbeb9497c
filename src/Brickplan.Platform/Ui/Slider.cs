namespace Brickplan.Platform.Ui;

public sealed class Slider : Selectable
{
    public float MinValue;
    public float MaxValue = 1f;
    public float Value;
    public bool WholeNumbers;
    public UiEvent<float> OnValueChanged = new();

    /// <summary>Sets the value within the range; the change event runs when the value changed.</summary>
    public void SetValue(float value)
    {
        float clamped = Math.Clamp(value, MinValue, MaxValue);
        if (WholeNumbers)
            clamped = MathF.Round(clamped, MidpointRounding.ToEven);
        if (clamped == Value)
            return;
        Value = clamped;
        OnValueChanged.Invoke(clamped);
    }

    /// <summary>Where the value lies in the range, from 0 to 1.</summary>
    public float NormalizedValue => MaxValue == MinValue ? 0f : (Value - MinValue) / (MaxValue - MinValue);
}
