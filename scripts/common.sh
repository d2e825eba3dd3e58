# What ./run, ./test and ./bench share: installing, building, and a screen to draw on.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

app_packages=(ffmpeg fonts-noto-cjk libfontconfig1 libgl1 libegl1 libgl1-mesa-dri libglx-mesa0 libegl-mesa0
    libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6)
test_packages=(xvfb xdotool xclip nginx libnginx-mod-rtmp iproute2)

fail() {
    echo "$1" >&2
    exit 1
}

# Runs a command, and shows what it printed only if it fails.
quietly() {
    local output
    output=$("$@" 2>&1) || fail "$output"
}

install_packages() {
    command -v dpkg-query >/dev/null || return 0
    local package missing=() as_root=()
    for package in "$@"; do
        dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0
    echo "Installing ${missing[*]} ..." >&2
    [ "$(id -u)" = 0 ] || as_root=(sudo)
    quietly "${as_root[@]}" apt-get update -qq
    quietly "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

build() {
    command -v dotnet >/dev/null || fail "Velto needs the .NET 10 SDK: dotnet is not on the PATH."
    quietly dotnet build "$root/$1" -c Release -v quiet -nodeReuse:false -maxCpuCount:"${VELTO_BUILD_JOBS:-4}"
}

program() {
    echo "$root/artifacts/build/bin/$1/out/$1.dll"
}

# Makes the built-in content again whenever the code that describes it has changed.
build_content() {
    local stamp="$root/artifacts/content/.stamp" sources
    sources=$(cd "$root/tools/content" && find . -type f -print0 | sort -z | xargs -0 sha256sum | sha256sum)
    [ "$(cat "$stamp" 2>/dev/null)" != "$sources" ] || return 0
    echo "Making the avatars and pictures ..." >&2
    build tools/content
    rm -rf "$root/artifacts/content"
    quietly dotnet "$(program Velto.Content)" make
    echo "$sources" >"$stamp"
}

# Fetches and translates the tracking models, once, and again when the code that does so or the face bundle's source has changed.
# Without the face bundle it tries again on the first start of each day: not at every start, as a fetch offline takes a while.
set_up_models() {
    local stamp="$root/artifacts/models/.stamp" sources
    sources=$(cd "$root/src/platform/vision" && {
        cat Models/*.cs Translation/*.cs
        echo "${VELTO_FACE_MODEL:-}"
        ls "$root/../shared/models" 2>/dev/null || true
        [ -e "$root/artifacts/models/face_shapes.onnx" ] || date +%F
    } | sha256sum)
    [ "$(cat "$stamp" 2>/dev/null)" != "$sources" ] || return 0
    command -v npm >/dev/null || install_packages npm
    echo "Setting up the tracking models ..." >&2
    build tools/content
    dotnet "$(program Velto.Content)" models || exit 1
    echo "$sources" >"$stamp"
}

# Starts a screen of our own, so that nothing flashes up on the user's and no display is needed.
start_virtual_screen() {
    local number
    exec {screen_output}< <(exec Xvfb -displayfd 1 -screen 0 1920x1200x24 -nolisten tcp -noreset 2>/dev/null)
    screen_process=$!
    trap 'kill $screen_process 2>/dev/null' EXIT
    read -r -t 60 -u "$screen_output" number || fail "The virtual screen did not start."
    export DISPLAY=":$number"
    unset WAYLAND_DISPLAY
}
