namespace Engine;

/// <summary>Where a calibration run is.</summary>
public enum CalibrationStage
{
    /// <summary>Waiting for the camera's pictures.</summary>
    Starting,

    /// <summary>Collecting views of the board.</summary>
    Collecting,

    /// <summary>Enough views: working out the intrinsics.</summary>
    Solving,

    /// <summary>Finished with a result.</summary>
    Done,

    /// <summary>Stopped without a result (<see cref="CameraCalibrationSession.Error"/> says why).</summary>
    Failed,
}
