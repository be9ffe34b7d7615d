/// <summary>
/// Declares two delegate types without parameters or results.
/// </summary>
public delegate void AudioCompleteDelegate();

public delegate void AudioVolumeChangeDelegate();
